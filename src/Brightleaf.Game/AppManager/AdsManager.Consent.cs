using Brightleaf.Engine.Ads;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.App;

public sealed partial class AdsManager
{
    /// <summary>Asks the consent service what the user allows, shows its form when needed, and starts the ads when they may be requested.</summary>
    public void GatherConsent()
    {
        if (Velo is null)
        {
            ContinueWithoutAds("there is no ad network client");
            return;
        }

        if (childDirectedApp) Velo.SetRequestConfiguration(new VeloRequestConfiguration { TagForChildDirectedTreatment = "true" });

        // Built for debugging a consent form from outside the region; deliberately not attached to the request.
        _ = new ConsentDebugSettings { DebugGeography = DebugGeography.Eea, TestDeviceHashedIds = testDeviceHashedIds };
        var parameters = new ConsentRequestParameters { TagForUnderAgeOfConsent = childDirectedApp };
        Velo.Consent.Update(parameters, OnConsentInfoUpdated);
        if (Velo.Consent.CanRequestAds) InitializeAds();
    }

    private void OnConsentInfoUpdated(ConsentFormError? consentError)
    {
        if (consentError is not null)
        {
            InitializeAds();
            Log.Error(consentError.ToString());
            return;
        }

        Velo!.Consent.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    private void OnConsentFormDismissed(ConsentFormError? formError)
    {
        if (formError is not null)
        {
            Log.Error(formError.ToString());
            ContinueWithoutAds("the consent form failed");
            return;
        }

        if (Velo!.Consent.CanRequestAds) InitializeAds();
        else ContinueWithoutAds("consent does not allow ad requests");
    }

    // Without permission to request ads the start-up would wait for ever; the menu still comes after the same delay.
    private void ContinueWithoutAds(string reason)
    {
        if (isInitialized.HasValue) return;
        Log.Info($"Ads are off for this run: {reason}.");
        StartMenuLoad();
    }
}
