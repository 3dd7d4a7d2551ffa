using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The player's bullet: flies level at a constant speed in the player's facing, bounces on
/// the ground, explodes when anything slows it sideways, and goes when it leaves the view.
/// Enemies read <see cref="isActive"/> and call <see cref="Disable"/> themselves.
/// </summary>
public sealed class BulletController : Component
{
    private const float Speed = 25f;
    private const float ExtraFallPull = 1.5f;
    private const float BounceSpeed = 8f;

    public bool isActive;
    public Rigidbody2D? rigid;
    public float initVelocity;
    public ParticleBurst? explodeParticle;
    public bool particleStarted;
    public SpriteRenderer? render;

    private Transform? cameraTransform;

    public override void Start()
    {
        render = GameObject.GetComponentInChildren<SpriteRenderer>();
        rigid = GetComponent<Rigidbody2D>();
        explodeParticle = GameObject.GetComponentInChildren<ParticleBurst>();
        cameraTransform = Camera.MainOf(Runtime)?.Transform;
        var player = GameManager.Instance.playerController;
        initVelocity = player is not null && player.isFlipped() ? -Speed : Speed;
        if (rigid is not null) rigid.Velocity = new Vector2(initVelocity, 0f);
        isActive = true;
    }

    public override void FixedUpdate()
    {
        if (rigid is null) return;
        var v = rigid.Velocity;
        if (v.Y < 0f) rigid.Velocity = new Vector2(v.X, v.Y - ExtraFallPull);

        if (particleStarted && explodeParticle is not null && !explodeParticle.IsAlive)
        {
            DestroyObject();
        }
        else if (IsOutOfView())
        {
            DestroyObject();
        }
        else if (isActive)
        {
            // Any loss of horizontal speed (a wall, a block's side) sets the bullet off.
            var vx = rigid.Velocity.X;
            if ((initVelocity > 0f && vx < initVelocity) || (initVelocity < 0f && vx > initVelocity)) Disable();
        }
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (rigid is null || !isActive) return;
        rigid.Velocity = new Vector2(rigid.Velocity.X, BounceSpeed);
    }

    /// <summary>Explodes: the bullet turns invisible and stops, and stays until its burst is over.</summary>
    public void Disable()
    {
        if (render is not null) render.Color = Color.White.WithAlpha(0f);
        isActive = false;
        if (rigid is not null)
        {
            rigid.BodyType = RigidbodyType2D.Kinematic;
            rigid.Velocity = Vector2.Zero;
        }

        explodeParticle?.Play();
        particleStarted = true;
    }

    public void DestroyObject() => Runtime.Destroy(GameObject);

    private bool IsOutOfView()
    {
        if (cameraTransform is null || cameraTransform.GameObject.IsDestroyed) return false;
        var dx = MathF.Abs(Transform.Position.X - cameraTransform.Position.X);
        return dx > GameManager.Instance.cameraWidth * 0.5f;
    }
}
