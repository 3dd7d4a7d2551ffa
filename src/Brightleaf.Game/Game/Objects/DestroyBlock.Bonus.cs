using System.Collections;
using Brightleaf.Engine;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The item of a breakable block. A coin block keeps giving coins for a while after its
/// first hit; the first hit after that gives a last coin and leaves it empty.
/// </summary>
public sealed partial class DestroyBlock
{
    /// <summary>How long a coin block keeps giving coins after its first hit.</summary>
    public const float CoinSeconds = 3f;

    // A wait of fixed length, shared: the sequence that yields it makes no new one.
    private static readonly WaitForSeconds CoinWait = new(CoinSeconds);

    private void instBonus()
    {
        var items = new BonusItemTemplates(coin, diamond, star, mushroom, flower, baloon);
        if (type != Enums.BonusType.Coin)
        {
            ShowEmpty();
            BonusRelease.Release(Runtime, type, Transform.Position, items);
            return;
        }

        if (!startedTimer)
        {
            startedTimer = true;
            StartCoroutine(disableCoin());
        }

        BonusRelease.Release(Runtime, type, Transform.Position, items);
        if (!canCoin) ShowEmpty();
    }

    private void ShowEmpty()
    {
        if (anim is not null) anim.Enabled = false;
        if (render is not null) render.Sprite = emptySprite;
        active = false;
    }

    private IEnumerator disableCoin()
    {
        yield return CoinWait;
        canCoin = false;
    }
}
