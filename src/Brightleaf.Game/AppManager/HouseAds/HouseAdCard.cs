using System.Globalization;
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Input;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>
/// A full-screen house ad on screen. An interstitial closes on its close button, Escape,
/// Enter or Space. A rewarded "video" runs <see cref="seconds"/> of real time with a
/// countdown; it is earned only when it has run to the end, and closing before is a skip.
/// </summary>
public sealed class HouseAdCard : Component
{
    public HouseAdsHost? host;

    /// <summary>Length of a rewarded run; 0 for an interstitial.</summary>
    public float seconds;

    /// <summary>Hears that the run reached its end (rewarded only).</summary>
    public Action? onEarned;

    /// <summary>Hears the close, with whether the run was earned (an interstitial counts as earned).</summary>
    public Action<bool>? onClosed;

    public Text? countdown;
    public Text? closeCaption;
    public RectTransform? progress;
    public RectTransform? runner;
    public Text? headline;
    public string[] headlines = [];

    private readonly string[] counts = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];
    private float elapsed;
    private bool earned;
    private bool closed;
    private int shownHeadline = -1;

    public bool IsRewarded => seconds > 0f;

    public override void Update()
    {
        if (closed || host is null) return;
        elapsed += Time.UnscaledDeltaTime;
        if (IsRewarded) Run();

        var keys = host.Keys;
        if (keys.Pressed(Key.Escape) || keys.Pressed(Key.Back) || keys.Pressed(Key.PadEast)) Close();
        else if ((keys.Pressed(Key.Enter) || keys.Pressed(Key.Space) || keys.Pressed(Key.PadSouth)) && (!IsRewarded || earned)) Close();
    }

    /// <summary>The close (or skip) button.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        host?.CloseFullScreen();
        onClosed?.Invoke(!IsRewarded || earned);
    }

    private void Run()
    {
        var t = Math.Clamp(elapsed / seconds, 0f, 1f);
        if (progress is not null) progress.AnchorMax = progress.AnchorMax with { X = t };
        if (runner is not null) runner.AnchorMin = runner.AnchorMax = runner.AnchorMin with { X = 0.08f + 0.84f * t };
        if (headline is not null && headlines.Length > 0)
        {
            var index = Math.Min((int)(t * headlines.Length), headlines.Length - 1);
            if (index != shownHeadline)
            {
                shownHeadline = index;
                headline.Value = headlines[index];
            }
        }

        if (earned) return;
        var left = (int)MathF.Ceiling(seconds - elapsed);
        if (countdown is not null) countdown.Value = left >= 1 && left <= counts.Length ? counts[left - 1] : left.ToString(CultureInfo.InvariantCulture);
        if (elapsed < seconds) return;
        earned = true;
        if (countdown is not null) countdown.Value = "OK";
        if (closeCaption is not null) closeCaption.Value = HouseAdTexts.Close;
        if (headline is not null) headline.Value = HouseAdTexts.RewardEarned;
        headlines = [];
        onEarned?.Invoke();
    }
}
