using System.Globalization;

namespace Brightleaf.Engine.Maps.Reading;

/// <summary>
/// Reads a &lt;properties&gt; element. Values come from the value attribute or, for
/// multi-line text, from the element's content. Values of the declared types int, float
/// and bool are checked here, so a typed lookup later never meets a broken one.
/// </summary>
internal static class PropertiesParser
{
    public static MapProperties Parse(TmxCursor cursor)
    {
        if (cursor.IsEmptyElement) return MapProperties.Empty;
        var items = new List<MapProperty>();
        var depth = cursor.ChildDepth();
        while (cursor.NextChild(depth))
        {
            if (cursor.Element != "property")
            {
                cursor.SkipElement();
                continue;
            }

            items.Add(ParseOne(cursor));
        }

        return items.Count == 0 ? MapProperties.Empty : new MapProperties([.. items]);
    }

    private static MapProperty ParseOne(TmxCursor cursor)
    {
        var name = cursor.Attribute("name") ?? throw cursor.Fail("<property> has no name");
        var type = cursor.Text("type", "string");
        if (type == "class")
        {
            // Members of a class-typed property are a nested properties block we do not use.
            cursor.SkipElement();
            return new MapProperty(name, type, "");
        }

        var value = cursor.Attribute("value");
        if (value is null) value = cursor.ReadText();
        else cursor.SkipElement();
        if (!IsValid(type, value)) throw cursor.Fail($"property '{name}' of type {type} has the value '{value}'");
        return new MapProperty(name, type, value);
    }

    private static bool IsValid(string type, string value) => type switch
    {
        "int" => long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        "float" => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number),
        "bool" => value is "true" or "false",
        _ => true,
    };
}
