using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The falling block hangs snarling until the player comes within reach below, then drops
/// hard. Where it lands it settles into a plain block of ground the player can stand on,
/// harmless from then on.
/// </summary>
public sealed class EnemyFallingBlock : Component
{
    public const float DropImpulse = 20f;
    public const float FallingAnimationSpeed = 0.1f;
    public const float HeightLimitInHalfViews = 0.75f;

    public float activateOnDistance = 4.0f;
    public GameObject? trigger;
    public Sprite? fallDownSprite;
    public Sprite? feltDownSprite;
    public Rigidbody2D? rigid;
    public SpriteRenderer? render;
    public EnemyControllerBase? baseScript;
    public bool started;
    public float initY;
    public float moveTo;

    private bool landed;

    // A moving platform the block landed on, and where on it the block sits.
    private Rigidbody2D? carrier;
    private Vector2 carrierOffset;

    public override void Start()
    {
        render = GetComponent<SpriteRenderer>();
        baseScript = GetComponent<EnemyControllerBase>();
        var camera = Camera.MainOf(Runtime);
        moveTo = HeightLimitInHalfViews * (camera?.OrthographicSize ?? Camera.DefaultOrthographicSize);
        initY = Transform.Position.Y;
        rigid = GetComponent<Rigidbody2D>();
        if (render is null || baseScript is null || rigid is null)
        {
            Log.Error($"Falling block '{Name}' needs a sprite renderer, an enemy component and a physics body; it stays where it is.");
            Enabled = false;
            return;
        }

        feltDownSprite = render.Sprite;
        if (fallDownSprite is not null) render.Sprite = fallDownSprite;
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f || started || rigid is null || baseScript is null) return;
        var player = GameManager.Instance.player;
        if (player is null || !player.IsAlive) return;
        if (MathF.Abs(player.Transform.Position.X - Transform.Position.X) > activateOnDistance) return;

        started = true;
        rigid.BodyType = RigidbodyType2D.Dynamic;
        rigid.AddForce(new Vector2(0f, -DropImpulse), ForceMode2D.Impulse);
        baseScript.animationSpeed = FallingAnimationSpeed;
    }

    /// <summary>Landing on level ground: from now on it is ground itself.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (landed || rigid is null || baseScript is null || !collision.GameObject.CompareTag(GameTags.Physics)) return;
        landed = true;
        GameManager.Instance.MusicManager?.PlayFallingBlockSound();
        if (render is not null && feltDownSprite is not null) render.Sprite = feltDownSprite;
        baseScript.StopMovement();

        // On a moving platform the block stays on it as part of it; elsewhere it is still ground.
        if (collision.Rigidbody is { BodyType: RigidbodyType2D.Kinematic } platform)
        {
            carrier = platform;
            carrierOffset = rigid.Position - platform.Position;
            rigid.BodyType = RigidbodyType2D.Kinematic;
        }
        else
        {
            rigid.BodyType = RigidbodyType2D.Static;
        }

        if (trigger is not null) Destroy(trigger);
        GameObject.Tag = GameTags.Physics;
        GameObject.Layer = ObjectLayers.Default;
        baseScript.lifes = 0;
    }

    public override void FixedUpdate()
    {
        if (carrier is null || rigid is null) return;
        if (!carrier.GameObject.IsAlive)
        {
            carrier = null;
            rigid.Velocity = Vector2.Zero;
            return;
        }

        // Placed from the platform's own position every step, so its turns leave no drift.
        rigid.MovePosition(carrier.Position + carrier.Velocity * Time.FixedDeltaTime + carrierOffset);
    }
}
