namespace Brightleaf.Engine.Maps;

/// <summary>An object's rectangle in tile units: top-left corner with y counted down from the map's top edge.</summary>
public readonly record struct MapRect(float X, float Y, float Width, float Height);
