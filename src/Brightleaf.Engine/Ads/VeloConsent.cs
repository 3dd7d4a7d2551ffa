namespace Brightleaf.Engine.Ads;

/// <summary>The first network's consent service: what is known of the user's choice, and its form.</summary>
public interface IVeloConsent
{
    /// <summary>Refreshes what is known of the user's consent; the call-back gets null or an error.</summary>
    void Update(ConsentRequestParameters parameters, Action<ConsentFormError?> onUpdated);

    /// <summary>True once ads may be requested (the user answered, or no answer is needed).</summary>
    bool CanRequestAds { get; }

    /// <summary>Shows the consent form when an answer is still needed; the call-back runs when it is dismissed (or at once when none was needed).</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentFormError?> onDismissed);
}

public enum DebugGeography
{
    Disabled,
    Eea,
    NotEea,
}

/// <summary>Debug settings of a consent request: a forced region and the test devices.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; init; }

    public IReadOnlyList<string> TestDeviceHashedIds { get; init; } = [];
}

public sealed class ConsentRequestParameters
{
    /// <summary>The user is under the age of consent (a child-directed game says so).</summary>
    public bool TagForUnderAgeOfConsent { get; init; }

    public ConsentDebugSettings? ConsentDebugSettings { get; init; }
}

public sealed record ConsentFormError(int ErrorCode, string Message)
{
    public override string ToString() => $"{Message} (code {ErrorCode})";
}
