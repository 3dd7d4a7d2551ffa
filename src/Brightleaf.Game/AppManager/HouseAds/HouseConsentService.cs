using Brightleaf.Engine.Ads;
using Brightleaf.Engine.Platform;
using Brightleaf.Engine.Storage;
using Brightleaf.Game.Assets;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>
/// The desktop's consent service. The answer to our consent form (personalised ads or
/// not) is stored under "ADS_CONSENT"; while it is unknown the form is shown. A game for
/// children asks no one: its players are under the age of consent, so its ads are never
/// personalised and no form appears.
/// </summary>
public sealed class HouseConsentService(HouseAdsHost host, GameAssets assets, HouseAdOptions options, ISettingsStore settings, IPlatformServices platform) : IVeloConsent
{
    public const string ConsentKey = "ADS_CONSENT";
    public const int Personalised = 1;
    public const int NotPersonalised = 2;

    private bool underAge;

    /// <summary>The stored answer: 0 unknown, 1 personalised, 2 not personalised (anything else reads as unknown).</summary>
    public int Answer => settings.GetInt(ConsentKey) is Personalised or NotPersonalised ? settings.GetInt(ConsentKey) : 0;

    public bool CanRequestAds => options.Consent != HouseConsent.NoPermission && (underAge || Answer != 0);

    public void Update(ConsentRequestParameters parameters, Action<ConsentFormError?> onUpdated)
    {
        underAge = parameters.TagForUnderAgeOfConsent;
        if (options.Consent == HouseConsent.UpdateFails)
        {
            host.After(options.FailSeconds, () => onUpdated(new ConsentFormError(2, "The consent information could not be updated.")));
            return;
        }

        host.After(options.AnswerSeconds, () => onUpdated(null));
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentFormError?> onDismissed)
    {
        if (options.Consent == HouseConsent.FormFails)
        {
            host.After(options.AnswerSeconds, () => onDismissed(new ConsentFormError(5, "The consent form could not be shown.")));
            return;
        }

        if (underAge || Answer != 0 || host.IsShowingFullScreen)
        {
            host.After(0f, () => onDismissed(null));
            return;
        }

        host.ShowFullScreen(HouseConsentForm.Build(host, assets, choice =>
        {
            settings.SetInt(ConsentKey, choice);
            host.After(0f, () => onDismissed(null));
        }, () => platform.OpenUrl(Utils.StaticStrings.cookiesPolicyUrl)));
    }
}
