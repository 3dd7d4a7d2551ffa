using System.Security.Cryptography;
using System.Text;

namespace Brightleaf.Tools.Levels;

/// <summary>
/// A generated map carries the map property "generated": the name of its layout and a hash
/// of its own text (with the hash left out). A map whose text no longer matches its hash was
/// saved from Tiled or edited by hand since, and build-maps leaves it alone.
/// </summary>
public static class GeneratedStamp
{
    private const string Open = "  <property name=\"generated\" value=\"";
    private const string Placeholder = "HASH";

    /// <summary>The map's property block, to go right after the map element, with the hash still to fill in.</summary>
    public static string PropertyBlock(string layoutFile) =>
        $" <properties>\n{Open}{layoutFile} {Placeholder}\"/>\n </properties>\n";

    /// <summary>Fills the hash into a text written with <see cref="PropertyBlock"/>.</summary>
    public static string Seal(string text) => text.Replace($" {Placeholder}\"/>", $" {Hash(text)}\"/>", StringComparison.Ordinal);

    /// <summary>Whether build-maps may overwrite this map: it is still exactly what a layout made.</summary>
    public static bool IsUntouched(string text)
    {
        var start = text.IndexOf(Open, StringComparison.Ordinal);
        if (start < 0) return false;
        var end = text.IndexOf("\"/>", start, StringComparison.Ordinal);
        var value = text[(start + Open.Length)..end];
        var space = value.LastIndexOf(' ');
        if (space < 0) return false;
        var hash = value[(space + 1)..];
        var unsealed = string.Concat(text.AsSpan(0, start + Open.Length + space + 1), Placeholder, text.AsSpan(end));
        return hash == Hash(unsealed);
    }

    private static string Hash(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
}
