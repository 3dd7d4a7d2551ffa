using Brightleaf.Engine;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>The frog's feet: passes what they touch to the frog, which lands on level ground.</summary>
public sealed class EnemyFrogTrigger : Component
{
    public GameObject? mainEnemy;

    private EnemyFrog? frog;

    public override void Start() => frog = mainEnemy?.GetComponent<EnemyFrog>();

    public override void OnTriggerEnter2D(Collider2D other) => frog?.TriggerEnter2D(other);
}
