using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Objects;

/// <summary>
/// Creates the item a struck block releases, by its type, with no rotation. Bonus, hidden
/// and breakable blocks all release through here.
/// </summary>
public static class BonusRelease
{
    /// <summary>Balloons float in from this height, whatever the block's height.</summary>
    public const float BaloonStartY = 14f;

    /// <summary>The released item, or null when the type names none (or its template is missing).</summary>
    public static GameObject? Release(Runtime runtime, Enums.BonusType type, Vector3 blockPosition, in BonusItemTemplates items)
    {
        switch (type)
        {
            case Enums.BonusType.Coin:
                return Create(runtime, items.Coin, blockPosition);
            case Enums.BonusType.Diamond:
                return Create(runtime, items.Diamond, blockPosition);
            case Enums.BonusType.Star:
                return Create(runtime, items.Star, blockPosition);
            case Enums.BonusType.Mushroom:
                return Create(runtime, BlockHit.PlayerLifes == 1 ? items.Mushroom : items.Flower, blockPosition);
            case Enums.BonusType.Baloon:
                var balloon = Create(runtime, items.Baloon, new Vector3(blockPosition.X, BaloonStartY, 0f));
                balloon?.GetComponent<Baloon_Bonus_Block>()?.start(blockPosition.Y);
                return balloon;
            default:
                return null;
        }
    }

    private static GameObject? Create(Runtime runtime, Func<GameObject>? template, Vector3 position)
    {
        if (template is null) return null;
        var item = template();
        item.Transform.Rotation = Quaternion.Identity;
        return runtime.Spawn(item, position);
    }
}
