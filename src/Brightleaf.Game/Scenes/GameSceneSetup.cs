using Brightleaf.Engine;
using Brightleaf.Game.Assets;
using Brightleaf.Game.Game.GUI;

namespace Brightleaf.Game.Scenes;

/// <summary>What the game scene is built from: the assets, the level builder and the optional ads.</summary>
public sealed class GameSceneSetup(GameAssets assets)
{
    public GameAssets Assets { get; } = assets;

    /// <summary>Makes the level builder object that reads the current level's map and places everything in it.</summary>
    public Func<GameAssets, GameObject>? Level { get; init; }

    /// <summary>
    /// The store's goods, laid into the store panel. Without them the pause panel offers no
    /// store button, so no button opens an empty store.
    /// </summary>
    public Func<GameAssets, GameObject>? StoreContents { get; init; } = Templates.StoreTemplates.Goods;

    /// <summary>The running ads manager, if any; asked each time the scene is built.</summary>
    public Func<IInterstitialAds?>? Ads { get; init; } = static () => App.AdsManager.instance is { IsDestroyed: false } ads ? ads : null;
}
