using Brightleaf.Engine;

namespace Brightleaf.Game.Game.Objects;

/// <summary>The six item templates a block holds, handed to the release in one piece.</summary>
public readonly record struct BonusItemTemplates(
    Func<GameObject>? Coin,
    Func<GameObject>? Diamond,
    Func<GameObject>? Star,
    Func<GameObject>? Mushroom,
    Func<GameObject>? Flower,
    Func<GameObject>? Baloon);
