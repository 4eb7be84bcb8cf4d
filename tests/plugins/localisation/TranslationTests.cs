/*
 * Checks three parts of the localisation plugin: the parser of translation tables, the lookup of
 * languages by name and the shaping of right-to-left text. The tests hand literal text to static
 * methods, so they need no engine and share no state.
 */
using Hairpin.Plugins;

namespace Hairpin.Tests.Languages;

public sealed class TranslationTests
{
    [Fact]
    public void A_table_takes_comments_line_breaks_and_a_repeated_line()
    {
        var table = TranslationTable.Parse("French", "// Menu\nPLAY => JOUER\r\n\nLap\\n{0} => Tour\\n{0}\nPLAY => JOUER\n");
        Assert.Equal(new Dictionary<string, string> { ["PLAY"] = "JOUER", ["Lap\n{0}"] = "Tour\n{0}" }, table.Entries);
    }

    /// <summary>
    /// The third line fails because it gives PLAY a second, different translation; an identical
    /// repeat is accepted, as the test above shows.
    /// </summary>
    [Theory]
    [InlineData("BACK = RETOUR")]
    [InlineData("BACK => ")]
    [InlineData("PLAY => LECTURE")]
    [InlineData("Lap {0} => Tour {1}")]
    public void A_mistake_in_a_table_is_reported_with_its_line(string line) => Assert.StartsWith(
        "French, line 2:",
        Assert.Throws<InvalidDataException>(() => TranslationTable.Parse("French", $"PLAY => JOUER\n{line}")).Message);

    [Fact]
    public void Languages_are_parsed_by_name_only_and_keep_their_numbers()
    {
        Assert.Equal([1, 10, 14, 34, 42],
            "ARABIC english French spanish Unknown".Split(' ').Select(name => (int)Localisation.Parse(name)));
        // Enum.Parse would take a number or a comma-separated list, so the lookup has to be
        // stricter than that.
        Assert.All(["10", "Arabic, French", "Hindi"], name => Assert.Throws<ArgumentException>(() => Localisation.Parse(name)));
    }

    [Theory]
    [InlineData("3 سِباق", false, true, "\u200F٣ سباق")]
    [InlineData("3 سِباق", true, false, "\u200F3 سِباق")]
    [InlineData("<color=#102030>5</color>\nدورة", false, true, "<color=#102030>٥</color>\n\u200Fدورة")]
    public void Shaping_twice_gives_the_same_as_shaping_once(string text, bool diacritics, bool digits, string shaped)
    {
        // In the case with a colour tag, the digits inside the tag stay as they are, and only the
        // line with Arabic letters gets the right-to-left mark.
        Assert.Equal(shaped, RightToLeft.Shape(text, diacritics, digits));
        Assert.Equal(shaped, RightToLeft.Shape(shaped, diacritics, digits));
    }
}
