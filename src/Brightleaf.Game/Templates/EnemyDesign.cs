using System.Numerics;

namespace Brightleaf.Game.Templates;

/// <summary>
/// The designer's values of one enemy kind, kept in one place so the enemy behaviour can
/// be attached with them. The object's position is the centre of its sprite, except for
/// kinds whose art stands on its bottom edge (<see cref="StandsOnFeet"/>).
/// </summary>
/// <param name="Kind">The map's name of the kind (property "1" of the "enemies" layer).</param>
/// <param name="Art">Prefix of the kind's frames in the art catalogue.</param>
/// <param name="BodySize">The solid box, in world units.</param>
/// <param name="BodyOffset">Centre of the solid box from the object's position.</param>
/// <param name="adjustYPos">Added to the map's y when the level builder places the enemy.</param>
/// <param name="Kinematic">Moves by its own rules, untouched by gravity and pushes.</param>
/// <param name="movementVelocity">Walking or flying speed, units per second.</param>
/// <param name="lifes">Hits it takes.</param>
/// <param name="isBoss">A boss.</param>
/// <param name="canSlide">A shell enemy that can be kicked.</param>
/// <param name="isKillableByStomp">A stomp costs it a life.</param>
public sealed record EnemyDesign(
    string Kind,
    string Art,
    Vector2 BodySize,
    Vector2 BodyOffset,
    float adjustYPos,
    bool Kinematic,
    float movementVelocity,
    int lifes = 1,
    bool isBoss = false,
    bool canSlide = false,
    bool isKillableByStomp = true)
{
    /// <summary>True when the art's pivot is its bottom edge, so the object stands on its feet.</summary>
    public bool StandsOnFeet => BodyOffset.Y > 0f;
}
