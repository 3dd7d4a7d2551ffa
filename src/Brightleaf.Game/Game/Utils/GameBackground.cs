using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// Chooses the pair of images the two background layers show: one pair per world, the
/// castle pair on every tenth level, and one pair per kind of hidden bonus area. Entry 0
/// of a pair goes to the foreground tiles (<see cref="back1"/>), entry 1 to the others.
/// </summary>
public sealed class GameBackground : Component
{
    public List<Sprite> world1 = [];
    public List<Sprite> world2 = [];
    public List<Sprite> world3 = [];
    public List<Sprite> world4 = [];
    public List<Sprite> world5 = [];
    public List<Sprite> world6 = [];
    public List<Sprite> world7 = [];
    public List<Sprite> castle = [];
    public List<Sprite> bonus1 = [];
    public List<Sprite> bonus2 = [];
    public List<Sprite> bonus3 = [];
    public Sprite? back1;
    public Sprite? back2;
    private Sprite? normalBack1;
    private Sprite? normalBack2;

    public override void Awake() => ChooseForLevel();

    /// <summary>Picks the level's own pair and remembers it as the pair to return to.</summary>
    public void ChooseForLevel()
    {
        var pair = PairForLevel(GameManager.Instance.CurrentLevel);
        if (pair is not null) Apply(pair);
        normalBack1 = back1;
        normalBack2 = back2;
    }

    /// <summary>The level's pair: castle on multiples of 10, then the world of 20 levels; none above 140.</summary>
    public List<Sprite>? PairForLevel(int n)
    {
        if (n % 10 == 0) return castle;
        if (n <= 20) return world1;
        if (n <= 40) return world2;
        if (n <= 60) return world3;
        if (n <= 80) return world4;
        if (n <= 100) return world5;
        if (n <= 120) return world6;
        if (n <= 140) return world7;
        return null;
    }

    /// <summary>Shows the bonus area's pair, remembering the level's. Water uses the third list, clouds the second.</summary>
    public void setBonusBackground(Enums.BonusLevelType type)
    {
        normalBack1 = back1;
        normalBack2 = back2;
        switch (type)
        {
            case Enums.BonusLevelType.Underground: Apply(bonus1); break;
            case Enums.BonusLevelType.Water: Apply(bonus3); break;
            case Enums.BonusLevelType.Clouds: Apply(bonus2); break;
        }
    }

    public void resetBackground()
    {
        back1 = normalBack1;
        back2 = normalBack2;
    }

    /// <summary>Writes the two images shown now into <paramref name="pair"/>, so a checkpoint in play makes no new list.</summary>
    public void CopySprites(List<Sprite> pair)
    {
        pair.Clear();
        pair.Add(back1!);
        pair.Add(back2!);
    }

    public void SetSprites(List<Sprite> sprites)
    {
        if (sprites is null || sprites.Count < 2)
        {
            Engine.Diagnostics.Log.Error("GameBackground.SetSprites needs two images; the background stays as it is.");
            return;
        }

        back1 = sprites[0];
        back2 = sprites[1];
    }

    // A pair with fewer than two images is a content defect: keep what is shown rather than blank a layer.
    private void Apply(List<Sprite> pair)
    {
        if (pair.Count < 2)
        {
            Engine.Diagnostics.Log.Error($"GameBackground on '{Name}': a background pair needs two images, it has {pair.Count}.");
            return;
        }

        back1 = pair[0];
        back2 = pair[1];
    }
}
