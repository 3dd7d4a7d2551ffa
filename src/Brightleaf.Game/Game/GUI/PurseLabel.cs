using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.GUI;

/// <summary>Shows the coin purse each time its panel opens (the store's coin line).</summary>
public sealed class PurseLabel : Component
{
    private readonly HudNumberLabel format = new(StaticStrings.StoreCoinsText + ":");

    public override void OnEnable() => format.Show(GetComponent<Text>(), GameManager.Instance.coins);
}
