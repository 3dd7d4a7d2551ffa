using Brightleaf.Engine;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The swimming fish: the enemy behaviour swims it like a walker. Once it reaches four
/// units inside the bonus area's left edge it is gone, without dying and without score.
/// </summary>
public sealed class EnemyFish : Component
{
    public const float RemoveWithin = 4f;

    public EnemyControllerBase? baseScript;

    public override void Start() => baseScript = EnemyRoute.FindBase(this);

    public override void Update()
    {
        if (Time.TimeScale == 0f || baseScript is null || !baseScript.started) return;
        if (Transform.Position.X <= GameManager.Instance.bonusMapPosition + RemoveWithin) Destroy(GameObject);
    }
}
