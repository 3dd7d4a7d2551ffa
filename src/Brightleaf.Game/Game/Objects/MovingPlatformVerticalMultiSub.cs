using System.Numerics;
using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// One platform of a descending column. It sinks at a constant speed; once below the
/// level it is placed one spacing above the column's top platform and becomes the top,
/// so the column never runs out.
/// </summary>
public sealed class MovingPlatformVerticalMultiSub : MovingPlatformBase
{
    public const float TopY = 14f;
    public const float BottomY = -14f;
    public const float SinkSpeed = 6f;

    public GameObject? mainPar;
    public MovingPlatformVerticalMultiMain? main;
    public int index;
    private readonly float spacing = 7.8f;

    public float Spacing => spacing;

    protected override void Init()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, TopY - spacing * index, 0f);
        main = mainPar?.GetComponent<MovingPlatformVerticalMultiMain>();
    }

    public void startGoDown()
    {
        if (rigid is not null) rigid.Velocity = new Vector2(0f, -SinkSpeed);
    }

    protected override void update()
    {
        var p = Transform.Position;
        if (p.Y >= BottomY || main is null) return;
        var top = main.last is { IsAlive: true } last ? last.Transform.Position.Y : TopY - spacing;
        Transform.Position = new Vector3(p.X, top + spacing, 0f);
        main.last = GameObject;
    }
}
