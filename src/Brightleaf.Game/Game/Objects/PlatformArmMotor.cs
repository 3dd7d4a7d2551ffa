using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// Turns a platform on an arm about the hub it sits on, at a steady angular speed. The
/// platform stays level and is moved by its body's velocity, aimed each step at its next
/// place on the circle, so the physics takes a standing player along; the arm's links
/// are laid out evenly between the hub and the platform.
/// </summary>
public sealed class PlatformArmMotor : Component
{
    public Rigidbody2D? platform;
    public Transform[] links = [];
    public float radius = 3f;

    /// <summary>Counter-clockwise; a negative speed turns the other way.</summary>
    public float degreesPerSecond = 45f;

    /// <summary>Where the arm points at the start: straight down.</summary>
    public float angle = -90f;

    /// <summary>The point of the platform that rides the end of the arm, from its own position.</summary>
    public Vector2 platformCentre;

    public override void Start() => LayOut(ArmEnd(angle));

    public override void FixedUpdate()
    {
        if (platform is null) return;
        var step = GameTime.FixedStep;
        angle = (angle + degreesPerSecond * step) % 360f;
        var end = ArmEnd(angle);
        var now = platform.Position + platformCentre;
        platform.Velocity = (end - now) / step;
        LayOut(end);
    }

    /// <summary>World point at the end of the arm for an angle in degrees.</summary>
    public Vector2 ArmEnd(float degrees)
    {
        var hub = Transform.Position;
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(hub.X + radius * MathF.Cos(radians), hub.Y + radius * MathF.Sin(radians));
    }

    private void LayOut(Vector2 end)
    {
        var hub = Transform.Position;
        var arm = end - new Vector2(hub.X, hub.Y);
        for (var i = 0; i < links.Length; i++)
        {
            var along = arm * ((i + 1f) / (links.Length + 1f));
            links[i].LocalPosition = new Vector3(along, 0f);
        }
    }
}
