namespace Brightleaf.Engine.Maps;

/// <summary>An object layer ("objectgroup"): its objects in file order.</summary>
public sealed class ObjectLayer : MapLayer
{
    public IReadOnlyList<MapObject> Objects { get; init; } = [];
}
