using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// The thread a spider hangs from. When the thread is destroyed the spider loses a life, so
/// a spider with two lives drops. A thread outliving its spider does nothing.
/// </summary>
public sealed class EnemySpiderWeb : Component
{
    public GameObject? mainSpider;

    public override void OnDestroy()
    {
        // The spider going takes its thread with it: that is no hit. Nor is a dead spider hit again,
        // which would score its death a second time.
        if (mainSpider is not { IsAlive: true, IsBeingDestroyed: false }) return;
        var spider = mainSpider.GetComponent<EnemyControllerBase>();
        if (spider is null || spider.isDead()) return;
        spider.DecreaseLife();
    }
}
