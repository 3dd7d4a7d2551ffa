using Brightleaf.Engine;
using Brightleaf.Engine.Storage;
using Brightleaf.Game.Menu;

namespace Brightleaf.Game.Utils;

/// <summary>
/// The notice about device identifiers used for personalised content and ads. "Read more"
/// opens the partners' privacy policy; either button closes the notice, and answering it
/// once is remembered so the menu does not show it again.
/// </summary>
public sealed class CookiesGUIController : Component
{
    public GameObject? TitleText;
    public GameObject? messageText;
    public GameObject? okButton;
    public GameObject? readmoreButton;
    public GameObject? gui;

    /// <summary>How wide the message may run, in font pixels, before it breaks onto the next line.</summary>
    public int messageWidthPx = 250;

    public static bool WasAnswered(ISettingsStore settings) =>
        settings.GetInt(StaticStrings.PrefsCookiesDialogDisplayed) != 0;

    public override void Start()
    {
        RateGUIController.SetLabel(TitleText, StaticStrings.cookiesDialogTitle);
        var font = messageText?.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)?.Font;
        var message = font is null ? StaticStrings.cookiesDialogMessage : TextWrap.Wrap(font, StaticStrings.cookiesDialogMessage, messageWidthPx);
        RateGUIController.SetLabel(messageText, message);
        RateGUIController.SetLabel(okButton, StaticStrings.cookiesOkButton);
        RateGUIController.SetLabel(readmoreButton, StaticStrings.cookiesReadMoreButton);
    }

    public void OpenBrowserAndReadMore()
    {
        Runtime.Platform.OpenUrl(StaticStrings.cookiesPolicyUrl);
        Answered();
    }

    public void CloseDialog() => Answered();

    private void Answered()
    {
        Runtime.Settings.SetInt(StaticStrings.PrefsCookiesDialogDisplayed, 1);
        gui?.SetActive(false);
    }
}
