using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The trigger strip over a platform's top, on a child of the platform. Trigger messages
/// reach only the collider's own object, and the platform's solid box would report the
/// feet too, so the strip passes its own contacts to the platform by these names.
/// </summary>
public sealed class PlatformFeetTrigger : Component
{
    public IPlatformFeetListener? platform;

    public override void OnTriggerEnter2D(Collider2D other) => platform?.FeetEntered(other);

    public override void OnTriggerStay2D(Collider2D other) => platform?.FeetStayed(other);

    public override void OnTriggerExit2D(Collider2D other) => platform?.FeetLeft(other);
}
