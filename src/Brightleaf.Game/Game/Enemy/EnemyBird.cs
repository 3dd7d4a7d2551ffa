using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// Patrols the sky between where it was placed and <see cref="changeDirectionAfterDistance"/>
/// units to the left of it. The enemy behaviour flies it at its speed; this turns it at
/// either end.
/// </summary>
public sealed class EnemyBird : Component
{
    public int changeDirectionAfterDistance = 5;
    public float initX;

    private EnemyControllerBase? baseScript;

    public override void Start()
    {
        baseScript = EnemyRoute.FindBase(this);
        initX = Transform.Position.X;
    }

    public override void FixedUpdate()
    {
        // A beaten bird keeps the arc it was knocked into.
        if (baseScript is null || baseScript.isDead()) return;
        var x = Transform.Position.X;
        var headingRight = baseScript.isFlipped();

        // Only a bird still heading outward turns: one step back inside can land a hair past
        // the end again, and a second turn there would send it off for good.
        if ((x < initX - changeDirectionAfterDistance && !headingRight) || (x > initX && headingRight)) baseScript.Flip();
    }
}
