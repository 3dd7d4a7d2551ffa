using System.Globalization;
using Brightleaf.Engine.Maps;

namespace Brightleaf.Game.Game.Utils;

/// <summary>
/// The level builder's own demands on a map's objects, checked before anything is
/// placed so that a bad map builds nothing rather than half a level.
/// </summary>
public static class MapLoaderChecks
{
    /// <summary>What is wrong with the map's objects, or null when the builder can place them all.</summary>
    public static string? FindFault(TiledMap map)
    {
        foreach (var obj in map.ObjectsIn(MapLoaderLayers.DestroyableBlocks))
        {
            var style = obj.Property("1");
            if (!TryParseDecimal(style, out var value))
                return $"layer \"{MapLoaderLayers.DestroyableBlocks}\", object {obj.Id}: property \"1\" (the block style) must be a whole number, not \"{style}\"";
            // The style picks one of the block's looks; a negative one names none of them.
            if (value < 0)
                return $"layer \"{MapLoaderLayers.DestroyableBlocks}\", object {obj.Id}: property \"1\" (the block style) must not be negative, not {value}";
        }

        foreach (var obj in map.ObjectsIn(MapLoaderLayers.PlatformHorizontal))
        {
            var distance = obj.Property("1");
            if (!TryParseDecimal(distance, out _))
                return $"layer \"{MapLoaderLayers.PlatformHorizontal}\", object {obj.Id}: property \"1\" (the distance) must be a whole number, not \"{distance}\"";
        }

        return null;
    }

    /// <summary>A decimal integer as written in a map: optional sign, digits, nothing else.</summary>
    public static bool TryParseDecimal(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
