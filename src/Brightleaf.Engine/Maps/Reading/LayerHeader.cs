/*
 * Carries a layer's attributes from its start element to the layer object, which LayerParser.Apply
 * fills in. LayerParser reads it before moving on to the element's children.
 */
namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// The attributes every layer element has, read as written and folded with those of the
/// enclosing groups.
/// </summary>
internal readonly record struct LayerHeader(int Id, string Name, bool Visible, float Opacity, float OffsetX, float OffsetY, GroupLayer? Parent, bool EffectiveVisible, float EffectiveOpacity, float EffectiveOffsetX, float EffectiveOffsetY)
{
    public static LayerHeader Read(TmxCursor cursor, GroupLayer? parent)
    {
        var id = cursor.Int("id", 0, 0, int.MaxValue);
        var name = cursor.Text("name");
        var visible = cursor.Flag("visible", true);
        var opacity = cursor.Float("opacity", 1f);
        if (opacity is < 0f or > 1f) throw cursor.Fail($"layer '{name}' has opacity {opacity}, outside 0 to 1");
        var offsetX = cursor.Float("offsetx", 0f);
        var offsetY = cursor.Float("offsety", 0f);
        // The parent's effective values already include its own ancestors, so folding in one level
        // is enough. A layer of opacity 0.5 in a group of effective opacity 0.5 gets 0.25; offsets
        // of 16 and 8 add up to 24.
        return parent is null
            ? new LayerHeader(id, name, visible, opacity, offsetX, offsetY, null, visible, opacity, offsetX, offsetY)
            : new LayerHeader(id, name, visible, opacity, offsetX, offsetY, parent,
                parent.EffectiveVisible && visible, parent.EffectiveOpacity * opacity, parent.EffectiveOffsetX + offsetX, parent.EffectiveOffsetY + offsetY);
    }
}
