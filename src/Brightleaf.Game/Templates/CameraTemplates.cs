using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Game.Utils;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The main camera (orthographic size 8) with its follower and the two background layers
/// riding on it: the near layer ("Background1", scrolled at 0.9 of the level) over the far
/// one ("Background2", at 0.5), each two tiles wide.
/// </summary>
public static class CameraTemplates
{
    public const string CameraName = "Main Camera";

    /// <summary>The camera, the background holder under it (where the player looks for it) and the two layers.</summary>
    public static GameObject MainCamera(GameAssets assets)
    {
        var camera = new GameObject(CameraName, Camera.MainCameraTag);
        var backgroundHolder = BackgroundTemplates.Holder(assets);
        backgroundHolder.Transform.SetParent(camera.Transform, worldPositionStays: false);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = 8f, BackgroundColor = Color.FromBytes(92, 148, 252) });
        var near = Layer("Background1", camera, backgroundHolder, foreground: true, order: -90);
        var far = Layer("Background2", camera, backgroundHolder, foreground: false, order: -100);
        camera.AddComponent(new CameraFollowPlayer { background1 = near, background2 = far, followObject = true });
        return camera;
    }

    private static GameObject Layer(string name, GameObject camera, GameObject holder, bool foreground, int order)
    {
        var layer = new GameObject(name);
        layer.Transform.SetParent(camera.Transform, worldPositionStays: false);
        layer.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        var background = holder.GetComponent<GameBackground>();
        var sprite = foreground ? background?.back1 : background?.back2;
        var width = sprite?.Size.X ?? 28f;
        var a = Tile(name + "TileA", layer, sprite, 0f, order);
        var b = Tile(name + "TileB", layer, sprite, width - BackgroundSpriteMove.SeamOverlap, order);
        Mover(a, b, holder, foreground);
        Mover(b, a, holder, foreground);
        return layer;
    }

    private static GameObject Tile(string name, GameObject layer, Sprite? sprite, float x, int order)
    {
        var tile = new GameObject(name);
        tile.Transform.SetParent(layer.Transform, worldPositionStays: false);
        tile.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        tile.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayerName = SortingLayers.Background, SortingOrder = order });
        return tile;
    }

    private static void Mover(GameObject tile, GameObject twin, GameObject holder, bool foreground) =>
        tile.AddComponent(new BackgroundSpriteMove { secondBack = twin, BackgroundObject = holder, isForeground = foreground });
}
