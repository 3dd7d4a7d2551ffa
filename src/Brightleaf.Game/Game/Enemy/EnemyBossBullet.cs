using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// A boss's missile (a snowball, an ember, a cursed orb): thrown toward the side the player
/// is on when it is made, flat or in an arc, spinning as it goes. It hurts like a trap, may
/// break on the ground, and goes once it leaves the view or the level.
/// </summary>
public sealed class EnemyBossBullet : Component
{
    public const string PhysicsTag = "Physics";

    /// <summary>Sideways speed, units per second.</summary>
    public float speed = 8f;

    /// <summary>Upward speed at the throw; with gravity on the body this makes an arc.</summary>
    public float launchUpSpeed;

    /// <summary>Degrees per second it spins, against the way it flies.</summary>
    public float spinSpeed = 360f;

    /// <summary>Breaks where it meets the ground instead of passing through.</summary>
    public bool breaksOnGround;

    /// <summary>Played at the throw, when the throw is in view.</summary>
    public AudioClip? clip;

    private Rigidbody2D? rigid;
    private Transform? cameraTransform;
    private float direction = -1f;

    public override void Start()
    {
        rigid = GetComponent<Rigidbody2D>();
        cameraTransform = Camera.MainOf(Runtime)?.Transform;
        var gm = GameManager.Instance;
        if (gm.player is { } player && player.Transform.Position.X > Transform.Position.X) direction = 1f;
        if (rigid is not null) rigid.Velocity = new Vector2(direction * speed, launchUpSpeed);
        if (GetComponent<SpriteRenderer>() is { } render) render.FlipX = direction > 0f;
        if (InView()) gm.MusicManager?.PlayClip(clip);
    }

    public override void FixedUpdate()
    {
        Transform.ZAngle -= direction * spinSpeed * Time.FixedDeltaTime;
        if (Transform.Position.Y <= EnemyControllerBase.RemoveBelowY || !InView()) Destroy(GameObject);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (breaksOnGround && other.CompareTag(PhysicsTag)) Destroy(GameObject);
    }

    /// <summary>Within one camera width of the camera, so a throw from just off screen still arrives.</summary>
    private bool InView()
    {
        if (cameraTransform is null || !cameraTransform.GameObject.IsAlive) return true;
        return MathF.Abs(cameraTransform.Position.X - Transform.Position.X) <= GameManager.Instance.cameraWidth;
    }
}
