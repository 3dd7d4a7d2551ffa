/*
 * Checks the XML layer under TmxReader through maps alone, without calling a parser directly. Most
 * inputs put a property on an object with WithProperty, because a property's value comes back as
 * plain text and shows exactly what was read. Where a right answer is needed, it comes from
 * XDocument or float.Parse, with a few values written out by hand. Text cases go through ReadText.
 * Encoding cases need exact bytes, so they are written under root and go through ReadFile.
 */
using System.Text;
using System.Xml.Linq;
using Brightleaf.Engine.Maps;
using static Brightleaf.Engine.Tests.Maps.MapText;

namespace Brightleaf.Engine.Tests.Maps;

/// <summary>The map reader's own XML reading: what well-formed XML means, and values read as any XML parser reads them.</summary>
public sealed class MapXmlTests : IDisposable
{
    /// <summary>
    /// The name is unique, and the constructor creates the folder for each test case, since xUnit
    /// makes a new instance for each.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "brightleaf-xml-" + Guid.NewGuid().ToString("N"));

    public MapXmlTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The argument goes in unescaped, so a test can pass broken markup, or several properties at
    /// once.
    /// </summary>
    private static string WithProperty(string property) =>
        Map(Csv("1,2,3,4") + Objects($"""<object id="7" x="0" y="0"><properties>{property}</properties></object>"""));

    public static TheoryData<string, string> Malformed => new()
    {
        { Map(Csv("1,2,3,4")).Replace("</layer>", "</layr>"), "does not match the start tag <layer>" },
        { Map(Csv("1,2,3,4")).Replace("""id="1" """, """id="1" id="1" """), "the attribute id is given twice" },
        { Map(Csv("1,2,3,4")) + "junk", "text is not allowed outside the root element" },
        { Map(Csv("1,2,3,4")) + "<map/>", "more than one root element" },
        { "", "no root element" },
        { WithProperty("""<property name="a" value="&nbsp;"/>"""), "the entity 'nbsp' is not defined" },
        { WithProperty("""<property name="a" value="&#1;"/>"""), "'&#1;' is not a legal character" },
        { WithProperty("""<property name="a" value="a & b"/>"""), "'&' starts no reference" },
        { WithProperty("""<property name="a" value="<"/>"""), "'<' is not allowed in an attribute value" },
        { WithProperty("""<property name="a" value=x/>"""), "the value of value is not in quotes" },
        { WithProperty("""<property name="a"value="x"/>"""), "where whitespace, '/>' or '>' should be" },
        { WithProperty("<!-- a -- b -->"), "'--' is not allowed inside a comment" },
        { WithProperty("<property name=\"a\">x\u0001y</property>"), "U+0001 is not allowed" },
        // A lone surrogate is put in by the test: the test runner's data would not keep it.
        { WithProperty("<property name=\"a\" value=\"LONE\"/>"), "U+D800 is not allowed" },
        { WithProperty("""<property name="a">]]></property>"""), "']]>' is not allowed in text" },
        { WithProperty("""<?xml version="1.0"?>"""), "XML declaration is allowed only at the start" },
        { Map(Csv("1,2,3,4")).Replace("version=\"1.0\"", "version=\"2.0\""), "names no version 1.x" },
        { Map(Csv("1,2,3,4")).Replace("</map>", "<!-- open"), "ends inside a comment" },
        { Map(Csv("1,2,3,4")).Replace("</map>", "<layer"), "ends inside a tag" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Xml_that_is_not_well_formed_is_refused_with_the_fault_and_its_line(string tmx, string fault)
    {
        var ex = Assert.Throws<MapFormatException>(() => TmxReader.ReadText(tmx.Replace("LONE", "\uD800"), "bad.tmx", root));

        Assert.StartsWith("bad.tmx: is not well-formed XML: ", ex.Message);
        Assert.Contains(fault, ex.Message);
        Assert.Contains("Line 1", ex.Message);
    }

    [Fact]
    public void Values_read_as_a_standard_xml_parser_reads_them()
    {
        // The properties are joined with CR LF, so line breaks between elements are covered as
        // well. The raw breaks inside the values matter most: XML turns each into a space in an
        // attribute, but into a single line feed in element text.
        var properties = string.Join("\r\n", [
            """<property name="refs" value="a &amp; b &lt;c&gt; &quot;d&quot; &apos;e&apos; &#65;&#x42;&#x1F40C;"/>""",
            "<property name=\"spaces\" value=\"one\ttwo\r\nthree\nfour\rfive\"/>",
            """<property name='quotes' value='say "hi"'/>""",
            "<property name=\"lines\">first\r\nsecond\rthird &amp; <![CDATA[<raw> & \r\n]]><!-- gone --><?pi gone?>last</property>",
            "<property name=\"wide\" value=\"Straße, 雪, 🐌\"/>",
        ]);
        var tmx = WithProperty("<!-- a comment --><?tool note?>\r\n" + properties);
        // XDocument gives the expected values. A property without a value attribute takes its
        // element text, where text and CDATA are joined and the comment and the processing
        // instruction drop out.
        var expected = XDocument.Parse(tmx).Descendants("property").ToDictionary(p => (string)p.Attribute("name")!, p => (string?)p.Attribute("value") ?? p.Value);

        var read = TmxReader.ReadText(tmx, "good.tmx", root).ObjectLayers[0].Objects[0].Properties;

        // Without this count, an empty result would let the loop below pass without comparing
        // anything.
        Assert.Equal(5, expected.Count);
        foreach (var (name, value) in expected) Assert.Equal(value, read[name]);
        // These two are written out by hand, so they hold without XDocument. The references 65,
        // x42 and x1F40C give A, B and the snail, which takes two chars in a string. In the next
        // one, CR LF between two and three becomes one space, not two.
        Assert.Equal("a & b <c> \"d\" 'e' AB🐌", read["refs"]);
        Assert.Equal("one two three four five", read["spaces"]);
    }

    /// <summary>
    /// The cases mix plain whole numbers with forms such as a sign, leading zeros, outer spaces and
    /// an exponent. 16777217 is 2^24 + 1, which a float cannot hold, so it must round to 16777216
    /// just as float.Parse does.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("16")]
    [InlineData("-2464")]
    [InlineData("9999999")]
    [InlineData("16777217")]
    [InlineData("007")]
    [InlineData("1.5")]
    [InlineData("+5")]
    [InlineData(" 5 ")]
    [InlineData("1e3")]
    public void Numbers_read_to_the_float_the_text_means(string text)
    {
        var tmx = Map(Csv("1,2,3,4") + Objects($"""<object id="7" x="{text}" y="0"/>"""));

        var x = TmxReader.ReadText(tmx, "good.tmx", root).ObjectLayers[0].Objects[0].X;

        // The invariant culture keeps the point in 1.5 a decimal point whatever the machine's
        // settings.
        var expected = float.Parse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);
        // Comparing bits tells -0 from 0, which are equal as floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(x));
    }

    [Theory]
    [InlineData("utf-8 with mark")]
    [InlineData("utf-16 little-endian")]
    [InlineData("utf-16 big-endian")]
    public void A_file_is_read_in_the_encoding_its_byte_order_mark_names(string form)
    {
        // Letters beyond ASCII, since these take different bytes in each encoding and a wrong
        // choice would garble them.
        var tmx = WithProperty("""<property name="wide" value="Straße 🐌"/>""");
        var (encoding, declared) = form switch
        {
            "utf-8 with mark" => ((Encoding)new UTF8Encoding(true), "UTF-8"),
            "utf-16 little-endian" => (new UnicodeEncoding(false, true), "UTF-16"),
            _ => (new UnicodeEncoding(true, true), "UTF-16"),
        };
        // GetBytes writes no byte order mark, so the preamble is put in front by hand. The
        // encoding named in the XML declaration is changed to match the bytes that follow.
        File.WriteAllBytes(Path.Combine(root, "enc.tmx"), [.. encoding.GetPreamble(), .. encoding.GetBytes(tmx.Replace("UTF-8", declared))]);

        var map = TmxReader.ReadFile(Path.Combine(root, "enc.tmx"));

        Assert.Equal("Straße 🐌", map.ObjectLayers[0].Objects[0].Properties["wide"]);
    }

    /// <summary>
    /// The first case puts bad bytes into a value. The empty array stands for the other kind of
    /// fault: the bytes stay as they are and only the declared encoding changes.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xC3, 0x28 }, "not UTF-8")]
    [InlineData(new byte[] { }, "encoding 'ISO-8859-1' is not supported")]
    public void Bytes_that_are_not_the_files_encoding_are_refused(byte[] inValue, string fault)
    {
        var tmx = WithProperty("""<property name="a" value="@"/>""");
        if (inValue.Length == 0) tmx = tmx.Replace("UTF-8", "ISO-8859-1");
        var bytes = Encoding.UTF8.GetBytes(tmx).ToList();
        if (inValue.Length > 0)
        {
            // A C# string cannot carry broken UTF-8, so the swap is made in the encoded bytes. The
            // @ is a single byte there, so removing one byte takes it out whole. 0xC3 opens a
            // two-byte character, and 0x28 cannot continue it.
            var at = bytes.IndexOf((byte)'@');
            bytes.RemoveAt(at);
            bytes.InsertRange(at, inValue);
        }

        File.WriteAllBytes(Path.Combine(root, "bytes.tmx"), [.. bytes]);

        var ex = Assert.Throws<MapFormatException>(() => TmxReader.ReadFile(Path.Combine(root, "bytes.tmx")));
        Assert.Contains("is not well-formed XML", ex.Message);
        Assert.Contains(fault, ex.Message);
    }
}
