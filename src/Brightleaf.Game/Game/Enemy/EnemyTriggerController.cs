using Brightleaf.Engine;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The enemy's trigger volume, on a child of the enemy: as large as the enemy's solid box,
/// it passes what it meets to the enemy. An entry also counts as a first stay, so a bullet
/// or a shell acts in the very step it arrives.
/// </summary>
public sealed class EnemyTriggerController : Component
{
    public GameObject? enemy;
    public BoxCollider2D? collider;

    private EnemyControllerBase? enemyScript;

    public override void Start()
    {
        collider = GetComponent<BoxCollider2D>();
        enemyScript = enemy?.GetComponent<EnemyControllerBase>();
        var body = enemy?.GetComponent<BoxCollider2D>();
        if (collider is null || body is null || enemyScript is null)
        {
            Log.Error($"Enemy trigger '{Name}' needs its own box collider and an enemy with a box collider and an enemy component.");
            Enabled = false;
            return;
        }

        collider.Size = body.Size;
        collider.Offset = body.Offset;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (enemyScript is null) return;
        enemyScript.TriggerEnter2D(other);
        enemyScript.TriggerStay2D(other);
    }

    public override void OnTriggerStay2D(Collider2D other) => enemyScript?.TriggerStay2D(other);
}
