using Brightleaf.Engine;
using Brightleaf.Engine.Tweening;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The coin a block releases: it pops up out of the block and falls back a little, then
/// is gone. It credits a coin's points and one coin at once; the player never touches it.
/// </summary>
public sealed class Coin_Bonus_Block : Component
{
    // Made with the coin, so its drop starts without allocating.
    private readonly Action destroyCall;

    public Coin_Bonus_Block() => destroyCall = Destroy;

    public const float PopOut = 2f;
    public const float Rise = 2.8f;
    public const float TweenSeconds = 0.3f;

    public override void Start()
    {
        BlockHit.Music?.PlayCoinSound();
        var p = Transform.Position;
        var raised = p.Y + PopOut;
        Transform.Position = p with { Y = raised };
        Tween.MoveToY(GameObject, raised + Rise, TweenSeconds).Ease(Ease.EaseOutCubic);
        Tween.MoveToY(GameObject, raised, TweenSeconds).Ease(Ease.Linear).Delay(TweenSeconds).OnComplete(destroyCall);
        BlockHit.AddScore(Points.Coin);
        BlockHit.AddCoins(1);
    }

    /// <summary>The end of the fall back: the coin removes itself.</summary>
    public void Destroy() => Destroy(GameObject);
}
