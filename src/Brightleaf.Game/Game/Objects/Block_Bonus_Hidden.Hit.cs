using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// The hidden block's hit: only while the player rises. An unseen block appears used
/// without a bump; one the store revealed bumps like an ordinary block.
/// </summary>
public sealed partial class Block_Bonus_Hidden
{
    /// <summary>Called by the block's hit trigger for every collider that enters it.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        if (active && BlockHit.IsHeadStrike(other, stillCounts: false)) Collision();
    }

    private void Collision()
    {
        var wasVisible = render is not null && render.Enabled;
        if (anim is not null) anim.Enabled = false;
        if (render is not null)
        {
            render.Sprite = emptySprite;
            if (!wasVisible) render.Enabled = true;
        }

        if (wasVisible) BlockBump.Start(child, path);
        BlockHit.Music?.PlayHitBlockSound();
        edges?.SetActive(true);
        nearDetectors?.SetActive(true);
        active = false;
        instBonus();
    }

    private void instBonus() =>
        BonusRelease.Release(Runtime, type, Transform.Position, new BonusItemTemplates(coin, diamond, star, mushroom, flower, baloon));
}
