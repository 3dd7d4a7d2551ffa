/*
 * Checks how MapProperties finds values by name and converts their text, with one list of
 * properties shared by both tests.
 */
using Brightleaf.Engine.Maps;

namespace Brightleaf.Engine.Tests.Maps;

public class MapPropertiesTests
{
    /// <summary>
    /// Kind and kind are equal once case is ignored, so the order matters: "snail" has to win over
    /// "second".
    /// </summary>
    private static readonly MapProperties Props = new([
        new("Kind", "string", "snail"),
        new("kind", "string", "second"),
        new("count", "string", "12"),
        new("big", "string", "99999999999"),
        new("ratio", "string", "2.5"),
        new("odd", "string", "NaN"),
        new("on", "bool", "TRUE"),
        new("word", "string", "yes"),
    ]);

    [Theory]
    [InlineData("KIND", "snail")]
    [InlineData("missing", "")]
    [InlineData("Count", "12")]
    public void Lookup_ignores_the_case_of_the_name_takes_the_first_match_and_reads_missing_as_empty(string name, string value) =>
        Assert.Equal(value, Props[name]);

    /// <summary>
    /// 99999999999 does not fit an int, so GetInt gives the fallback -1 while GetFloat gives 1e11.
    /// "NaN" also counts as no number and falls back.
    /// </summary>
    [Theory]
    [InlineData("count", 12, 12f, false)]
    [InlineData("ratio", -1, 2.5f, false)]
    [InlineData("big", -1, 1e11f, false)]
    [InlineData("odd", -1, -1f, false)]
    [InlineData("word", -1, -1f, false)]
    [InlineData("on", -1, -1f, true)]
    [InlineData("missing", -1, -1f, false)]
    public void Typed_reads_fall_back_when_the_value_is_missing_or_not_of_that_form(string name, int asInt, float asFloat, bool asBool)
    {
        Assert.Equal(asInt, Props.GetInt(name, -1));
        Assert.Equal(asFloat, Props.GetFloat(name, -1f));
        Assert.Equal(asBool, Props.GetBool(name, false));
        // Rows without a usable bool must return this fallback too, so together with the line
        // above they show that the fallback is passed through.
        Assert.True(Props.GetBool(name, true));
    }
}
