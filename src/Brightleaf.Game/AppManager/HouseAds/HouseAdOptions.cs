using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Storage;

namespace Brightleaf.Game.App.HouseAds;

/// <summary>How a house network answers: with ads, with none, with failed loads or with failed shows.</summary>
public enum HouseFill
{
    Fill,
    NoFill,
    LoadFails,
    ShowFails,
}

/// <summary>How the house consent service answers: asks normally, or fails or refuses in one of the ways a real one can.</summary>
public enum HouseConsent
{
    Ask,
    UpdateFails,
    FormFails,
    NoPermission,
}

/// <summary>
/// The house networks' behaviour. The desktop reads it from the environment
/// (BRIGHTLEAF_ADS_VELO, BRIGHTLEAF_ADS_QUARN: fill, nofill, loadfail, showfail;
/// BRIGHTLEAF_ADS_CONSENT: ask, updatefail, formfail, nopermission) or else the saved
/// settings under the same names without the prefix ("ADS_VELO" ...), so every fallback
/// can be tried by hand; tests set it directly.
/// </summary>
public sealed class HouseAdOptions
{
    public HouseFill Velo { get; init; }

    public HouseFill Quarn { get; init; }

    public HouseConsent Consent { get; init; }

    /// <summary>Real seconds a network takes to answer a request that it fills.</summary>
    public float AnswerSeconds { get; init; } = 0.4f;

    /// <summary>Real seconds a network takes to give up on a request it cannot fill.</summary>
    public float FailSeconds { get; init; } = 3f;

    /// <summary>Length of a rewarded run.</summary>
    public float RewardSeconds { get; init; } = 5f;

    public static HouseAdOptions FromEnvironment(ISettingsStore? settings) => new()
    {
        Velo = Parse("ADS_VELO", settings, HouseFill.Fill, FillNames),
        Quarn = Parse("ADS_QUARN", settings, HouseFill.Fill, FillNames),
        Consent = Parse("ADS_CONSENT", settings, HouseConsent.Ask, ConsentNames),
    };

    private static readonly Dictionary<string, HouseFill> FillNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["fill"] = HouseFill.Fill,
        ["nofill"] = HouseFill.NoFill,
        ["loadfail"] = HouseFill.LoadFails,
        ["showfail"] = HouseFill.ShowFails,
    };

    private static readonly Dictionary<string, HouseConsent> ConsentNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ask"] = HouseConsent.Ask,
        ["updatefail"] = HouseConsent.UpdateFails,
        ["formfail"] = HouseConsent.FormFails,
        ["nopermission"] = HouseConsent.NoPermission,
    };

    private static T Parse<T>(string name, ISettingsStore? settings, T fallback, Dictionary<string, T> names)
    {
        var text = Environment.GetEnvironmentVariable("BRIGHTLEAF_" + name);
        if (string.IsNullOrWhiteSpace(text)) text = settings?.GetString(name);
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        if (names.TryGetValue(text.Trim(), out var value)) return value;
        Log.Error($"House ads: '{name}' is not one of {string.Join(", ", names.Keys)}; using '{fallback}'.");
        return fallback;
    }
}
