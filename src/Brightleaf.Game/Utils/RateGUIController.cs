using Brightleaf.Engine;
using Brightleaf.Engine.UI;
using Brightleaf.Game.Menu;

namespace Brightleaf.Game.Utils;

/// <summary>
/// The dialog that asks the player to rate the game: OK opens the store page, Later asks
/// again another time, Never stops asking. OK and Never are remembered for good.
/// </summary>
public sealed class RateGUIController : Component
{
    public GameObject? text;
    public GameObject? okButton;
    public GameObject? laterButton;
    public GameObject? neverButton;
    public GameObject? gui;

    public override void Start()
    {
        SetLabel(text, StaticStrings.RateDialogText);
        SetLabel(okButton, StaticStrings.RateDialogOkText);
        SetLabel(laterButton, StaticStrings.RateDialogLaterText);
        SetLabel(neverButton, StaticStrings.RateDialogNeverText);
    }

    public void OpenStore()
    {
        Runtime.Settings.SetInt(StaticStrings.PrefsRateWasDone, 1);
        StorePage.Open(Runtime.Platform);
        gui?.SetActive(false);
    }

    public void LaterShow() => gui?.SetActive(false);

    public void NeverShow()
    {
        gui?.SetActive(false);
        Runtime.Settings.SetInt(StaticStrings.PrefsRateWasDone, 1);
    }

    /// <summary>Writes a caption into the object's labels (a button's caption and its shadow copy alike).</summary>
    internal static void SetLabel(GameObject? target, string value)
    {
        if (target is null) return;
        var labels = new List<Text>();
        target.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels) label.Value = value;
    }
}
