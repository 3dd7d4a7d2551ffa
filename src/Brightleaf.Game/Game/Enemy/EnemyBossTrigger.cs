using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>The jumping boss's feet: tells the boss what it lands on.</summary>
public sealed class EnemyBossTrigger : Component
{
    public GameObject? mainEnemy;

    private EnemyBoss2? boss;

    public override void Start() => boss = mainEnemy?.GetComponent<EnemyBoss2>();

    public override void OnTriggerEnter2D(Collider2D other) => boss?.TriggerEnter2D(other);
}
