/*
 * Checks the lenient XML reader, the typed access to attributes and texts, and the log dump.
 * XMLReader.read returns a nameless root whose children are the top elements, so tests go through
 * children or an index by tag name. Malformed text is mostly tolerated and yields a smaller tree,
 * and only a repeated attribute may throw while reading. The Vehicle sample serves both as input
 * for the value tests and as raw material for the random damage.
 */
using Velm.Core;
using Velm.XML;

namespace Hairpin.Tests.Framework;

public sealed class XmlTests : EngineTest
{
    /// <summary>
    /// Full of traps on purpose: a space before a number, capitals in a flag, a flag that is not a
    /// boolean, an empty field in a vector, and a closing bracket inside a comment.
    /// </summary>
    private const string Vehicle = """
        <?xml version="1.0"?>
        <Vehicle mass="1200.5" gears=" 6" abs="TRUE" esp="yes"
          offset="1,,2">
          <!-- a > b -->
          <Chassis/>
          <Torque> 1.5, 2e2,-3 </Torque>
          <Note><![CDATA[x<y]]></Note>
        </Vehicle>
        """;

    [Fact]
    public void Attributes_and_texts_are_read_as_numbers_and_flags()
    {
        XMLNode vehicle = Assert.Single(XMLReader.read(Vehicle).children);

        Assert.Equal((1200.5f, 6), (vehicle.GetAttributeAsFloat("mass"), vehicle.GetAttributeAsInt("gears")));
        // The fallback of true applies only to a missing attribute: "yes" is present but not a
        // boolean, so it gives false.
        Assert.Equal((true, false), (vehicle.GetAttributeAsBool("abs"), vehicle.GetAttributeAsBool("esp", true)));
        Assert.Equal((float.NaN, null), (vehicle.GetAttributeAsFloat("drag"), vehicle.GetAttributeAsString("drag")));
        // The empty field between the commas is skipped, so 2 becomes y and the missing z stays 0.
        Near.Equal(new Vector3(1f, 2f, 0f), vehicle.GetAttributeAsVector3("offset"));
        Near.Equal(new Vector3(1.5f, 200f, -3f), XMLUtils.ParseVector3(vehicle["Torque"]));
        Assert.Equal(new[] { 1.5f, 200f, -3f }, XMLUtils.ParseFloatArray(vehicle["Torque"]));
    }

    /// <summary>
    /// Text beside child elements is dropped, and so is text before a comment. A closing tag ends
    /// the current element whatever its name, an unfinished tag is ignored, and entities such as
    /// &amp;amp; are not decoded.
    /// </summary>
    [Theory]
    [InlineData("<a>x<b> 1 </b>y</a><c/>", "a(b( 1 ))c()")]
    [InlineData("<a>0<!-- c -->1</wrong>", "a(1)")]
    [InlineData("<a><![CDATA[x<y]]></a>", "a(<![CDATA[x<y]]>|x<y)")]
    [InlineData("<r><a><![CDATA[x]]><![CDATA[y]]>\n</a><b/></r>", "r(a(<![CDATA[x]]><![CDATA[y]]>\n|xy)b())")]
    [InlineData("<a><b/><c", "a(b())")]
    [InlineData("</z><><a>&amp;</a></z>", "a(&amp;)")]
    [InlineData("<!DOCTYPE a><a/>", "")]
    public void Documents_become_trees(string xml, string outline)
    {
        Assert.Equal(outline, Outline(XMLReader.read(xml)));

        // Writes the raw text, then the CDATA content after a bar if there is any, then each child
        // as its name with its own outline in brackets.
        static string Outline(XMLNode node) => node.innerText + (node.cdata == "" ? "" : $"|{node.cdata}")
            + string.Concat(node.children.Select(child => $"{child.tagName}({Outline(child)})"));
    }

    [Fact]
    public void Bad_values_throw_and_missing_elements_only_assert()
    {
        // Missing elements are reported through assertions, which have to be on for the errors
        // expected at the end to be logged.
        Asserts.Enabled = true;
        XMLNode root = XMLReader.read("<pair>1,5</pair>");

        Assert.Throws<ArgumentException>(() => XMLReader.read("<a b=\"1\" b=\"2\"/>"));
        // The comma is neither a decimal point nor a group separator, so "1,5" is not a number.
        // For a vector it is one number short.
        Assert.Throws<FormatException>(() => XMLUtils.ParseFloat(root["pair"]));
        Assert.Throws<FormatException>(() => XMLUtils.ParseVector3(root["pair"]));
        Assert.Equal((float.NaN, 0), (XMLUtils.ParseFloat(root["none"]), XMLUtils.ParseInt(root["none"])));
        ExpectError("assertion failed", times: 3);
    }

    [Fact]
    public void Mangled_text_fails_only_for_a_repeated_attribute()
    {
        for (int i = 0; i < 5000; i++)
        {
            string xml = Vehicle;
            for (int cuts = Chance.Whole(1, 8); cuts > 0; cuts--)
            {
                int at = Chance.Whole(0, xml.Length), end = Math.Min(xml.Length, at + Chance.Whole(0, 20));
                // Replaces up to 19 characters with up to 12 from a random place in the sample.
                // Stopping the start 11 short of the end leaves room for the longest piece.
                xml = string.Concat(xml.AsSpan(0, at), Vehicle.AsSpan(Chance.Whole(0, Vehicle.Length - 11), Chance.Whole(0, 13)), xml.AsSpan(end));
            }
            // "same key" is part of the message a dictionary gives when a key is added twice, here
            // an attribute name. Other exceptions fail the test.
            if (Record.Exception(() => XMLReader.read(xml)) is { } fault)
                Assert.Contains("same key", fault.Message);
        }
    }

    [Fact]
    public void The_dump_indents_each_level()
    {
        XMLReader.printXML(XMLReader.read("<a x=\"1\" y=\"2\"><b/></a>"), 0);
        // The root gets no line of its own, so its child starts with one dash and each level below
        // adds another.
        Assert.Equal(["- a [x: 1] [y: 2] ", "-- b "], LogLines);
    }
}
