using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>A platform that wants to hear the player's feet arrive on, stay on and leave its top.</summary>
public interface IPlatformFeetListener
{
    void FeetEntered(Collider2D other);

    void FeetStayed(Collider2D other);

    void FeetLeft(Collider2D other);
}
