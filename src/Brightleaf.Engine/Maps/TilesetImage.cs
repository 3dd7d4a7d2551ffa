namespace Brightleaf.Engine.Maps;

/// <summary>
/// An image a tileset (or one tile of an image collection) draws from. <see cref="Path"/>
/// is the checked path inside the maps folder, with '/' separators.
/// </summary>
public sealed record TilesetImage(string Source, string Path, int Width, int Height);
