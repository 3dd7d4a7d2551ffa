using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// One of the two image tiles of a background layer. It shows the layer's current image
/// and leap-frogs past its twin once the camera has left it a full tile behind, so the
/// layer never runs out. The tiles overlap by one pixel to hide the seam.
/// </summary>
public sealed class BackgroundSpriteMove : Component
{
    /// <summary>World units the leap-frogged tile overlaps its twin (one art pixel).</summary>
    public const float SeamOverlap = 0.0625f;

    private Camera? cam;
    public GameObject? secondBack;
    public GameObject? BackgroundObject;
    public bool isForeground;
    private SpriteRenderer? render;
    private GameBackground? gameBack;
    private float sizeX;
    private float sizeXSecond;
    private SpriteRenderer? twinRender;
    private float homeLocalX;

    public override void Awake()
    {
        homeLocalX = Transform.LocalPosition.X;
        render = GetComponent<SpriteRenderer>();
        twinRender = secondBack?.GetComponent<SpriteRenderer>();
        MeasureSizes();
    }

    public override void Start()
    {
        render ??= GetComponent<SpriteRenderer>();
        gameBack = BackgroundObject?.GetComponent<GameBackground>();
        if (render is not null && gameBack is not null) render.Sprite = Wanted;
        cam = Camera.MainOf(Runtime);
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || render is null || gameBack is null) return;
        var wanted = Wanted;
        if (!ReferenceEquals(render.Sprite, wanted)) render.Sprite = wanted;
    }

    public override void LateUpdate()
    {
        if (Time.TimeScale == 0f || cam is null || secondBack is null) return;
        MeasureSizes();
        var p = Transform.Position;
        var d = cam.Transform.Position.X - p.X;
        if (sizeX <= 0f || MathF.Abs(d) <= sizeX) return;
        var twinX = secondBack.Transform.Position.X;
        var x = d > 0f ? twinX + sizeXSecond - SeamOverlap : twinX - sizeXSecond + SeamOverlap;
        Transform.Position = p with { X = x };
    }

    /// <summary>
    /// Puts the tiles of a layer back where they started in it. A re-centred layer would
    /// otherwise keep tiles that leap-frogged far ahead of it and show no picture until
    /// they have leapt back, a tile width or two a frame.
    /// </summary>
    public static void ReturnTilesHome(GameObject layer)
    {
        var t = layer.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var tile = t.GetChild(i);
            var move = tile.GameObject.GetComponent<BackgroundSpriteMove>();
            if (move is not null) tile.LocalPosition = tile.LocalPosition with { X = move.homeLocalX };
        }
    }

    private Sprite? Wanted => isForeground ? gameBack?.back1 : gameBack?.back2;

    // Bonus areas and checkpoints change the images, so the widths are read from what is shown.
    private void MeasureSizes()
    {
        sizeX = WidthOf(render, Transform);
        sizeXSecond = secondBack is null ? sizeX : WidthOf(twinRender, secondBack.Transform);
    }

    private static float WidthOf(SpriteRenderer? renderer, Transform tile)
    {
        var sprite = renderer?.Sprite;
        return sprite is null ? 0f : sprite.Size.X * tile.LossyScale.X;
    }
}
