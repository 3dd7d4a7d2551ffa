using System.Reflection;

namespace Brightleaf.Game.App;

/// <summary>
/// Values a build chooses: the ad networks' identifiers and the update manifest's address.
/// They come from MSBuild properties of Brightleaf.Game.csproj (assembly metadata), so a
/// release sets them on the command line (-p:BrightleafUpdateUrl=...) and no identifier is
/// written in the code.
/// </summary>
public static class BuildSettings
{
    /// <summary>The environment variable that replaces the manifest's address; empty turns the check off.</summary>
    public const string UpdateUrlVariable = "BRIGHTLEAF_UPDATE_URL";

    private static readonly Dictionary<string, string> Values = Read(typeof(BuildSettings).Assembly);

    /// <summary>The first network's publisher prefix, base64 of its UTF-8 text.</summary>
    public static string VeloPublisherPrefixBase64 => Get("VeloPublisherPrefix");

    public static string VeloBannerId => Get("VeloBannerId");

    public static string VeloInterstitialId => Get("VeloInterstitialId");

    public static string VeloRewardedId => Get("VeloRewardedId");

    /// <summary>The two test devices' hashed identifiers for the consent debug settings.</summary>
    public static IReadOnlyList<string> ConsentTestDevices =>
        Get("ConsentTestDevices").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static string QuarnGameId => Get("QuarnGameId");

    public static bool AdsTestMode => IsTrue(Get("AdsTestMode"));

    /// <summary>The game is directed at children: consent and requests say so.</summary>
    public static bool ChildDirected => IsTrue(Get("ChildDirected"));

    /// <summary>The manifest's address: the environment's when it is set (even empty), else the build's.</summary>
    public static string UpdateUrl => Environment.GetEnvironmentVariable(UpdateUrlVariable) ?? Get("UpdateUrl");

    private static string Get(string key) => Values.TryGetValue(key, out var v) ? v : "";

    private static bool IsTrue(string value) => string.Equals(value.Trim(), "true", StringComparison.OrdinalIgnoreCase);

    private static Dictionary<string, string> Read(Assembly assembly)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var a in assembly.GetCustomAttributes<AssemblyMetadataAttribute>()) values[a.Key] = a.Value ?? "";
        return values;
    }
}
