using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Tools.Demo;

/// <summary>
/// A scene for checking the renderer on a machine: two-colour cards (red left half, blue
/// right half) drawn plain, mirrored, turned half round about y, at half alpha and turned
/// 90 degrees, plus two cards on different layers where the mirrored one, spawned first on
/// the front layer, must cover the other, and one whose texture is repainted green after its first
/// frame (the host uploads it again). Black background, camera at the origin.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>A 2 x 1 unit card, red on its left half and blue on its right, pivot in the middle.</summary>
    public static Sprite Card()
    {
        var t = new Texture("card", 32, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 32; x++) t.Pixels[y * 32 + x] = x < 16 ? Texture.Pack(255, 0, 0, 255) : Texture.Pack(0, 0, 255, 255);
        }

        return new Sprite("card", t, new RectInt(0, 0, 32, 16), new Vector2(0.5f, 0.5f));
    }

    public static void Build(Runtime rt)
    {
        var cam = new GameObject("Main Camera", Camera.MainCameraTag);
        cam.AddComponent(new Camera { BackgroundColor = Color.Black });
        rt.Spawn(cam, new Vector3(0f, 0f, -10f));
        var card = Card();
        SpriteRenderer Put(float x, float y, string layer = SortingLayers.Default)
        {
            var go = new GameObject($"Card {x},{y}");
            var sr = go.AddComponent(new SpriteRenderer { Sprite = card, SortingLayerName = layer });
            rt.Spawn(go, new Vector3(x, y, 0f));
            return sr;
        }

        Put(-8f, 0f);
        Put(-4f, 0f).FlipX = true;
        Put(0f, 0f).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Put(4f, 0f).Color = Color.White.WithAlpha(0.5f);
        Put(8f, 0f).Transform.LocalZAngle = 90f;
        Put(-8f, 5f, SortingLayers.Foreground).FlipX = true;
        Put(-8f, 5f, SortingLayers.Background);

        // A card with its own texture, painted green in code after its first frame on screen.
        var own = new GameObject("Repainted card");
        var ownCard = Card();
        own.AddComponent(new SpriteRenderer { Sprite = new Sprite("own-card", new Texture("own-card", 32, 16, (uint[])ownCard.Texture.Pixels.Clone()), ownCard.Source, ownCard.Pivot) });
        own.AddComponent(new Repaint());
        rt.Spawn(own, new Vector3(-4f, 5f, 0f));
    }

    /// <summary>Fills its sprite's texture with green on its second frame, so the host must upload it again.</summary>
    private sealed class Repaint : Component
    {
        private int frames;

        public override void Update()
        {
            if (++frames != 2) return;
            var texture = GetComponent<SpriteRenderer>()!.Sprite!.Texture;
            Array.Fill(texture.Pixels, Texture.Pack(0, 255, 0, 255));
            texture.MarkChanged();
        }
    }
}
