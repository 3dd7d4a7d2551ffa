using System.Text;
using System.Text.Json;
using Brightleaf.Engine.Diagnostics;

namespace Brightleaf.Game.App;

/// <summary>
/// The update manifest: {"version": {"name", "title", "content", "url", "noskip"}}. It is
/// outside input, so it is read strictly: a document that is not a JSON object, lacks the
/// "version" object or its "name" announces nothing; a field that is not a string reads as
/// empty; texts lose their control characters and are cut to what the panel can show.
/// </summary>
public sealed record UpdateManifest(string Name, string Title, string Content, string Url, string NoSkip)
{
    public const int MaxTitleLength = 40;
    public const int MaxContentLength = 300;
    private const int MaxUrlLength = 2048;

    private static readonly JsonDocumentOptions Strict = new()
    {
        MaxDepth = 16,
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>The announcement of a manifest text, or null with a log line saying why there is none.</summary>
    public static UpdateManifest? Read(string? text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text ?? "", Strict);
        }
        catch (JsonException)
        {
            Log.Info("Update check: the manifest is not JSON.");
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out var version))
            {
                Log.Info("Update check: the manifest has no \"version\".");
                return null;
            }

            if (version.ValueKind != JsonValueKind.Object || String(version, "name", 64, keepLines: false) is not { Length: > 0 } name)
            {
                Log.Info("Update check: the manifest's \"version\" has no \"name\".");
                return null;
            }

            return new UpdateManifest(
                name,
                String(version, "title", MaxTitleLength, keepLines: false) ?? "",
                String(version, "content", MaxContentLength, keepLines: true) ?? "",
                String(version, "url", MaxUrlLength, keepLines: false) ?? "",
                String(version, "noskip", 16, keepLines: false) ?? "");
        }
    }

    private static string? String(JsonElement parent, string key, int maxLength, bool keepLines)
    {
        if (!parent.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String) return null;
        var raw = value.GetString() ?? "";
        var clean = new StringBuilder(Math.Min(raw.Length, maxLength));
        foreach (var c in raw)
        {
            if (clean.Length >= maxLength) break;
            if (c == '\n' && keepLines) clean.Append(c);
            else if (!char.IsControl(c)) clean.Append(c);
        }

        return clean.ToString().Trim();
    }
}
