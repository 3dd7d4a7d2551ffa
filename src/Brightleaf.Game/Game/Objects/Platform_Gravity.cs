using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// A platform that stays put until the player lands on it, drops 0.05 s later (whether or
/// not the player is still there) and is removed once it has fallen out of the level.
/// </summary>
public sealed class Platform_Gravity : Component, IPlatformFeetListener
{
    public const float FallDelay = 0.05f;
    public const float RemoveBelowY = -14f;

    private Action? setDynamicBodyCall;

    public override void Awake() => setDynamicBodyCall = setDynamicBody;

    public void FeetEntered(Collider2D other)
    {
        if (other.GameObject.Tag == GameTags.PlayerFeet) Invoke(setDynamicBodyCall!, FallDelay);
    }

    public void FeetStayed(Collider2D other)
    {
    }

    public void FeetLeft(Collider2D other)
    {
    }

    private void setDynamicBody()
    {
        if (GetComponent<Rigidbody2D>() is { } body) body.BodyType = RigidbodyType2D.Dynamic;
    }

    public override void Update()
    {
        if (Transform.Position.Y <= RemoveBelowY && !GameObject.IsBeingDestroyed) Runtime.Destroy(GameObject);
    }
}
