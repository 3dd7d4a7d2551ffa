using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Game.Enemy;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// The boss's lives on the HUD while a fight lasts: a skull and one gem a life, lit while
/// the life is left, so the player sees the boss wear down. It shows when a boss wakes and
/// goes when the boss dies. The gems are made with the HUD; only as many as the boss has
/// lives are shown.
/// </summary>
public sealed class BossLifeBar : Component
{
    /// <summary>Canvas units per gem, and the room the skull and the plate's rims take.</summary>
    public const float GemStep = 16f;
    public const float FrameWidth = 52f;

    public List<Image> gems = [];
    public Sprite? fullSprite;
    public Sprite? emptySprite;
    public EnemyControllerBase? boss;

    private int shownLives = -1;

    /// <summary>Shows the bar for a boss that has just woken, with all its lives as the whole bar.</summary>
    public void Follow(EnemyControllerBase enemy)
    {
        boss = enemy;
        shownLives = -1;
        var count = Math.Clamp(enemy.lifes, 1, gems.Count);
        for (var i = 0; i < gems.Count; i++) gems[i].GameObject.SetActive(i < count);
        if (GetComponent<RectTransform>() is { } rect) rect.SizeDelta = new Vector2(FrameWidth + count * GemStep, rect.SizeDelta.Y);
        GameObject.SetActive(true);
        Refresh();
    }

    public override void Update() => Refresh();

    private void Refresh()
    {
        if (boss is null || !boss.GameObject.IsAlive || boss.isDead())
        {
            boss = null;
            GameObject.SetActive(false);
            return;
        }

        if (boss.lifes == shownLives) return;
        shownLives = boss.lifes;
        for (var i = 0; i < gems.Count; i++) gems[i].Sprite = i < shownLives ? fullSprite : emptySprite;
    }
}
