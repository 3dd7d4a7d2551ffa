using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Tweening;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Game.GUI;

/// <summary>
/// The banner's animation, on real time because the game is frozen while it plays: the
/// two bars slide in from the screen's edges, the text grows in, all holds, then slides
/// away; at the end it calls the banner's <see cref="AnimateStartGame.hide"/>.
/// </summary>
public sealed class GetReadyAnimation : Component
{
    public const string StartParameter = "start";

    public RectTransform? topBar;
    public RectTransform? bottomBar;
    public RectTransform? label;
    public float slideSeconds = 0.35f;
    public float holdSeconds = 1.3f;
    public float barTravel = 140f;

    private bool started;
    private float clock;
    private bool finished;
    private Vector2 topRest;
    private Vector2 bottomRest;

    public float Duration => slideSeconds * 2f + holdSeconds;

    public override void Awake()
    {
        if (topBar is not null) topRest = topBar.AnchoredPosition;
        if (bottomBar is not null) bottomRest = bottomBar.AnchoredPosition;
        Pose(0f);
    }

    public void SetBool(string name, bool value)
    {
        if (name == StartParameter) started = value;
    }

    public override void Update()
    {
        if (!started || finished) return;
        clock += Time.UnscaledDeltaTime;
        Pose(Openness(clock));
        if (clock < Duration) return;
        finished = true;
        GetComponent<AnimateStartGame>()?.hide();
    }

    /// <summary>0 (off screen) to 1 (in place) over the slide in, 1 while holding, back to 0 over the slide out.</summary>
    public float Openness(float t)
    {
        if (t <= slideSeconds) return Easing.Evaluate(Ease.EaseOutQuad, Math.Clamp(t / slideSeconds, 0f, 1f));
        if (t <= slideSeconds + holdSeconds) return 1f;
        var back = Math.Clamp((t - slideSeconds - holdSeconds) / slideSeconds, 0f, 1f);
        return 1f - Easing.Evaluate(Ease.EaseInQuad, back);
    }

    private void Pose(float open)
    {
        var away = (1f - open) * barTravel;
        if (topBar is not null) topBar.AnchoredPosition = topRest + new Vector2(0f, away);
        if (bottomBar is not null) bottomBar.AnchoredPosition = bottomRest - new Vector2(0f, away);
        if (label is not null) label.Transform.LocalScale = new Vector3(open, open, 1f);
    }
}
