namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// Goes to and fro along x between its start and <see cref="distance"/> units to the right,
/// at a speed drawn per platform between 6 and 8 units/s. The level builder sets
/// <see cref="distance"/> from the map.
/// </summary>
public sealed partial class MovingPlatformHorizontal : MovingPlatformBase
{
    public int distance = 10;
    private float initX;
    private float maxX;
    private float HorizontalVelocity;

    public float InitX => initX;

    public float MaxX => maxX;

    public float Speed => HorizontalVelocity;

    protected override void Init()
    {
        initX = Transform.Position.X;
        maxX = initX + distance;
        HorizontalVelocity = 6f + 2f * Runtime.Random.Range(0f, 1f);
    }

    protected override void StartMovement()
    {
        if (rigid is not null) rigid.Velocity = new System.Numerics.Vector2(HorizontalVelocity, 0f);
    }

    protected override void update()
    {
        // Nothing turns before the platform moves (a turn then only flips the direction flag
        // against the start velocity), and at most once a step, the ends taken in order: so
        // a negative distance from the map runs to the left of the start and back instead of
        // turning twice a step and leaving for good.
        if (!Started()) return;
        var x = Transform.Position.X;
        if (goRight && x >= MathF.Max(initX, maxX)) ChangeHorizontalVelocity();
        else if (!goRight && x <= MathF.Min(initX, maxX)) ChangeHorizontalVelocity();
    }
}
