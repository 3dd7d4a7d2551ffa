using Brightleaf.Engine;
using Brightleaf.Game.Menu;

namespace Brightleaf.Game.Utils;

/// <summary>
/// The notice about device identifiers used for personalised content and ads. It is open
/// whenever the main menu starts; "Read more" opens the partners' privacy policy, and
/// either button closes the notice. Nothing is stored.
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
        gui?.SetActive(false);
    }

    public void CloseDialog() => gui?.SetActive(false);
}
