/*
 * Builds one page and moves the strip of pages, which is this object's parent. Init takes a
 * zero-based index and sets the picture, position, heading and buttons from it. NextWorld and
 * PrevWorld both go through Slide, which tweens the parent's horizontal offsets; the
 * canSlideWorlds flag on the shared GameManager blocks a further slide until the running one
 * completes.
 */
using System.Globalization;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Tweening;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Menu;

/// <summary>
/// One world page of the level selection: its background, its 20 level buttons and the
/// arrows that slide the strip of pages one page along.
/// </summary>
public sealed class LevelSelectWorldView : Component
{
    public const float SlideSeconds = 0.4f;

    public Func<GameObject>? buttonTemplate;
    public Sprite[] backgroundSprites = [];
    public GameObject? BackgroundObject;
    public GameObject? prevButton;
    public GameObject? nextButton;

    /// <summary>The page's heading ("WORLD 3").</summary>
    public Text? worldTitle;

    public void Init(int index)
    {
        var background = BackgroundObject?.GetComponent<Image>();
        // Pages beyond the last picture reuse it: with 3 pictures, index 5 takes entry 2. An empty
        // array is skipped, as its last index would be -1.
        if (background is not null && backgroundSprites.Length > 0)
            background.Sprite = backgroundSprites[Math.Min(index, backgroundSprites.Length - 1)];

        Transform.LocalPosition = new Vector3(index * WorldPages.PageWidth, 0f, 0f);
        if (worldTitle is not null)
            worldTitle.Value = MenuTexts.World + " " + (index + 1).ToString(CultureInfo.InvariantCulture);

        InitButtons(index);
        if (index == 0) prevButton?.SetActive(false);
        else if (index == WorldPages.PageCount - 1) nextButton?.SetActive(false);
    }

    public void NextWorld() => Slide(-1f);

    public void PrevWorld() => Slide(1f);

    private void InitButtons(int index)
    {
        if (buttonTemplate is null) return;
        for (var row = 0; row < WorldPages.Rows; row++)
        {
            for (var column = 0; column < WorldPages.Columns; column++)
            {
                var level = WorldPages.LevelAt(index, row, column);
                // Leaves both loops at once, which relies on levels rising along a row and then
                // from row to row.
                if (level > StaticStrings.LevelsCount) return;
                var button = Runtime.Spawn(buttonTemplate(), Transform);
                button.GetComponent<LevelButton>()?.InitButton(level, WorldPages.SlotPosition(row, column));
            }
        }
    }

    private void Slide(float direction)
    {
        var game = GameManager.Instance;
        if (!game.canSlideWorlds) return;
        var strip = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (strip is null) return;
        // Taken only after the strip is found, because nothing but the tween's completion sets it
        // back to true.
        game.canSlideWorlds = false;
        var from = strip.OffsetMin.X;
        // Pages are spaced in the strip's local units while its offset is in its parent's, hence
        // the scale: at 0.5 a slide covers half a PageWidth. A direction of -1 moves the strip
        // left, bringing in the next page.
        var to = from + direction * WorldPages.PageWidth * strip.Transform.LocalScale.X;
        Tween.ValueTo(GameObject, from, to, SlideSeconds)
            .Ease(Ease.EaseInOutExpo)
            .OnUpdate(ApplySlide)
            .OnComplete(enableCanSlideWorlds);
    }

    private void ApplySlide(float position)
    {
        var strip = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (strip is null) return;
        // Both offsets get the same X, so the strip shifts without changing width during the
        // slide.
        strip.OffsetMin = strip.OffsetMin with { X = position };
        strip.OffsetMax = strip.OffsetMax with { X = position };
    }

    private void enableCanSlideWorlds() => GameManager.Instance.canSlideWorlds = true;
}
