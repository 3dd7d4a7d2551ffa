/*
 * Checks how a spider reacts when its thread goes. Each test spawns one in an EnemyScene, steps
 * frames so it can wake, removes the thread in one way, then reads its lives, body type and
 * position, and the score in the shared GameManager. The theory covers four ways to lose the hold,
 * which must end alike: alive, falling, one life left, nothing scored. The fact covers a spider
 * already beaten, where losing the thread must change neither lives nor score.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Utils;
using Xunit;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>The spider and its thread: when it lets go, what cuts the thread, and what a cut thread costs.</summary>
[Collection(GameStateCollection.Name)]
public class SpiderTests
{
    public enum Cut
    {
        OneLifeFromTheStart,
        ThreadDestroyed,
        Stomped,
        BulletThroughThread,
    }

    [Theory]
    [InlineData(Cut.OneLifeFromTheStart)]
    [InlineData(Cut.ThreadDestroyed)]
    [InlineData(Cut.Stomped)]
    [InlineData(Cut.BulletThroughThread)]
    public void Spider_that_loses_its_hold_drops_alive(Cut cut)
    {
        var scene = new EnemyScene();

        // A spider starting with one life is placed far from the camera: it lets go before it ever wakes.
        var farAway = cut == Cut.OneLifeFromTheStart;
        // Both starts must end at one life: the far spider begins with 1 and loses none, while the
        // near ones begin with 2 and lose one to the cut.
        var go = FlyingKinds.Spawn(scene.Runtime, "spider", new Vector3(farAway ? 100f : 0f, 3f, 0f), FlyingKinds.With<EnemyControllerBase>(e => e.lifes = farAway ? 1 : 2));
        var spider = go.GetComponent<EnemySpider>()!;
        var enemy = go.GetComponent<EnemyControllerBase>()!;
        var web = go.Transform.Find(FlyingEnemyTemplates.WebName)!.GameObject;
        scene.Runtime.StepFrames(2);
        if (!farAway) Assert.True(spider.started && web.ActiveSelf);

        switch (cut)
        {
            case Cut.ThreadDestroyed: scene.Runtime.Destroy(web); break;
            case Cut.Stomped: enemy.DecreaseLife(); break;
            case Cut.BulletThroughThread:
                var (bullet, collider) = EnemyBulletTests.LiveBullet(scene);
                // The trigger handler is called directly with the bullet's collider, so the case
                // does not depend on the bullet's path.
                web.GetComponent<SpiderWebCut>()!.OnTriggerEnter2D(collider);
                Assert.False(bullet.isActive);
                break;
        }

        scene.Runtime.StepFrames(2);
        // The height is read after the release, so the check below measures only the fall that
        // follows.
        var y = go.Transform.Position.Y;
        Assert.True(spider.disabledWeb);
        // The thread may be destroyed or merely switched off; either satisfies this pattern.
        Assert.False(web is { IsAlive: true, ActiveSelf: true });
        Assert.Equal(RigidbodyType2D.Dynamic, enemy.rigid.BodyType);
        Assert.Equal(farAway, !enemy.started);
        scene.Seconds(1f);
        Assert.True(go.Transform.Position.Y < y - 1f); // falls, and lands on the floor below
        Assert.Equal(1, enemy.lifes);
        Assert.Equal(0, GameManager.Instance.score);
    }

    [Fact]
    public void Thread_going_with_a_beaten_spider_costs_nothing_more()
    {
        var scene = new EnemyScene();
        var go = FlyingKinds.Spawn(scene.Runtime, "spider", new Vector3(0f, 3f, 0f));
        var enemy = go.GetComponent<EnemyControllerBase>()!;
        scene.Runtime.StepFrames(2);
        enemy.DieFlipVertical();
        Assert.Equal(100, GameManager.Instance.score);

        // The spider was beaten first, so losing the thread now must not take its lives below 0 or
        // add a second 100.
        scene.Runtime.Destroy(go.Transform.Find(FlyingEnemyTemplates.WebName)!.GameObject);
        scene.Runtime.StepFrames(2);
        Assert.Equal(0, enemy.lifes);
        Assert.Equal(100, GameManager.Instance.score);

        // Removing the spider takes the thread with it, without a second death.
        scene.Runtime.Destroy(go);
        scene.Runtime.StepFrames(2);
        Assert.Equal(100, GameManager.Instance.score);
    }
}
