using System.Numerics;
using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// One of the four platforms of an orbiting group. It travels clockwise along an
/// eight-sided loop about its parent, corners at (±d, 0), (0, ±d) and (±b, ±b) with
/// b = 2d/3, turning at each corner it passes. <see cref="index"/> k starts on the leg
/// that leaves (−d, 0), (0, d), (d, 0) or (0, −d), so a group is a quarter turn apart.
/// </summary>
public sealed class Moving_Platform_Big : MovingPlatformBase
{
    public GameObject? parent;
    private float y_init;
    private float x_init;
    public float distance = 6.25f;
    public float velocity = 7f;
    public int index;
    private int direction;
    private bool sta;
    private readonly float[] velX = new float[4];
    private readonly float[] velY = new float[4];

    public int Direction => direction;

    public bool IsOrbiting => sta;

    /// <summary>Where a platform of the given index starts, local to the centre.</summary>
    public static Vector2 StartCorner(int index, float distance) => index switch
    {
        0 => new Vector2(-distance, 0f),
        1 => new Vector2(0f, distance),
        2 => new Vector2(distance, 0f),
        _ => new Vector2(0f, -distance),
    };

    protected override void Init()
    {
        x_init = y_init = 0f;
        direction = 2 * index;
        var v = velocity;
        velX[0] = v / 3f; velX[1] = 2f * v / 3f; velX[2] = -v / 3f; velX[3] = -2f * v / 3f;
        velY[0] = 2f * v / 3f; velY[1] = -v / 3f; velY[2] = -2f * v / 3f; velY[3] = v / 3f;
    }

    public void StartRotation()
    {
        var k = Math.Clamp(index, 0, 3);
        if (rigid is not null) rigid.Velocity = new Vector2(velX[k], velY[k]);
        sta = true;
    }

    protected override void update()
    {
        if (!sta) return;
        var local = Transform.LocalPosition;
        var (x, y) = (local.X - x_init, local.Y - y_init);
        var d = distance;
        var b = 2f * d / 3f;
        var v = velocity;
        switch (direction)
        {
            case 1 when y > d && x > 0f: Corner(0f, d, 2f * v / 3f, -v / 3f, true, 2); break;
            case 3 when y < 0f && x > d: Corner(d, 0f, -v / 3f, -2f * v / 3f, true, 4); break;
            case 5 when y < -d && x < 0f: Corner(0f, -d, -2f * v / 3f, v / 3f, false, 6); break;
            case 7 when y > 0f && x < -d: Corner(-d, 0f, v / 3f, 2f * v / 3f, false, 0); break;
            case 0 when y > b && x > -b: Corner(-b, b, 2f * v / 3f, v / 3f, true, 1); break;
            case 2 when y < b && x > b: Corner(b, b, v / 3f, -2f * v / 3f, true, 3); break;
            case 4 when y < -b && x < b: Corner(b, -b, -2f * v / 3f, -v / 3f, true, 5); break;
            case 6 when y > -b && x < -b: Corner(-b, -b, -v / 3f, 2f * v / 3f, true, 7); break;
        }
    }

    /// <summary>
    /// Puts the platform back on the corner it passed and sends it along the next leg. The
    /// move goes through the body, so a rider goes along: set on the transform, the step back
    /// to the corner lifted the platform into the player's feet at every downward corner.
    /// </summary>
    private void Corner(float cx, float cy, float vx, float vy, bool matchPlayer, int next)
    {
        var corner = new Vector3(x_init + cx, y_init + cy, 0f);
        var velocityNow = new Vector2(vx, vy);
        if (rigid is null)
        {
            Transform.LocalPosition = corner;
        }
        else
        {
            var onCorner = Transform.Parent?.TransformPoint(corner) ?? corner;
            rigid.Velocity = velocityNow;
            rigid.MovePosition(new Vector2(onCorner.X, onCorner.Y) + velocityNow * Time.DeltaTime);
        }

        if (matchPlayer) setPlayerVelocity(velocityNow);
        direction = next;
    }
}
