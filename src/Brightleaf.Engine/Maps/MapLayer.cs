namespace Brightleaf.Engine.Maps;

/// <summary>
/// What every layer has. The own values are as written; the effective ones fold in every
/// enclosing group: visible only when all are, opacities multiplied, offsets added.
/// </summary>
public abstract class MapLayer
{
    public int Id { get; internal set; }

    public string Name { get; internal set; } = "";

    public bool Visible { get; internal set; } = true;

    public float Opacity { get; internal set; } = 1f;

    public float OffsetX { get; internal set; }

    public float OffsetY { get; internal set; }

    public MapProperties Properties { get; internal set; } = MapProperties.Empty;

    /// <summary>The group that holds this layer, or null at the top of the map.</summary>
    public GroupLayer? Parent { get; internal set; }

    public bool EffectiveVisible { get; internal set; } = true;

    public float EffectiveOpacity { get; internal set; } = 1f;

    public float EffectiveOffsetX { get; internal set; }

    public float EffectiveOffsetY { get; internal set; }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
