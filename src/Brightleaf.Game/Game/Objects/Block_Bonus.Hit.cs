using Brightleaf.Engine.Physics;

namespace Brightleaf.Game.Game.Objects;

/// <summary>The ordinary block's hit: from below while the player rises or stands still, once.</summary>
public sealed partial class Block_Bonus
{
    /// <summary>Called by the block's hit trigger for every collider that enters it.</summary>
    public void TriggerEnter2D(Collider2D other)
    {
        if (active && BlockHit.IsHeadStrike(other, stillCounts: true)) Collision();
    }

    private void Collision()
    {
        BlockHit.Music?.PlayHitBlockSound();
        active = false;
        if (anim is not null) anim.Enabled = false;
        if (render is not null) render.Sprite = emptySprite;
        BlockBump.Start(child, path);
        instBonus();
    }

    private void instBonus() =>
        BonusRelease.Release(Runtime, type, Transform.Position, new BonusItemTemplates(coin, diamond, star, mushroom, flower, baloon));
}
