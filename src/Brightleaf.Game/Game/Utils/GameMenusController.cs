using Brightleaf.Engine;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The in-game HUD and menus. Keeps the level's running score and the coin purse in
/// <see cref="GameManager"/> and shows them.
/// </summary>
public sealed partial class GameMenusController : Component
{
    /// <summary>With reset the purse becomes the value, otherwise the value is added; the HUD then shows the total.</summary>
    public void UpdateCoinsText(int coins, bool reset)
    {
        var gm = GameManager.Instance;
        gm.coins = reset ? coins : gm.coins + coins;
        ShowCoins(gm.coins);
    }

    /// <summary>With reset the score becomes the value, otherwise the value is added; the HUD then shows the total.</summary>
    public void UpdateScoreText(int score, bool reset)
    {
        var gm = GameManager.Instance;
        gm.score = reset ? score : gm.score + score;
        ShowScore(gm.score);
    }

    partial void ShowCoins(int coins);

    partial void ShowScore(int score);
}
