using Brightleaf.Engine;

namespace Brightleaf.Game.Templates;

/// <summary>Carries an enemy copy's designer values until the enemy behaviour takes them over.</summary>
public sealed class EnemyDesignValues : Component
{
    public EnemyDesign? design;

    /// <summary>The vertical offset the level builder adds when it places the enemy.</summary>
    public float adjustYPos => design?.adjustYPos ?? 0f;
}
