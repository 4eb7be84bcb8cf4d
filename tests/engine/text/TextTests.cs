namespace Hairpin.Tests.Text;

public class TextTests : EngineTest
{
    private static readonly TextStyle Plain = new(Font.Default, 20f) { ObeyTags = true };

    /// <summary>
    /// The second string names the characters as their glyphs stand from left to right, found
    /// through each glyph's Source. Right-to-left letters therefore appear reversed, while digits
    /// keep their order. A leading U+200F makes the whole line run from the right.
    /// </summary>
    [Theory]
    [InlineData("ab 12", "ab 12")]
    [InlineData("رد 12.5 دور", "رود 12.5 در")]
    [InlineData("go رد 12!", "go 12 در!")]
    [InlineData("\u200Fgo رد", "در go\u200F")]
    [InlineData("رد go on!", "!go on در")]
    public void Each_direction_is_laid_out_its_own_way_and_numbers_stay_readable(string text, string fromTheLeft) =>
        Assert.Equal(fromTheLeft, string.Concat(Lay(text, Plain).Glyphs.ToArray().Select(glyph => text[glyph.Source])));

    /// <summary>
    /// Glyph 0 is what a font gives for a character it does not have.
    /// </summary>
    [Theory]
    [InlineData("سباق")]
    [InlineData("प्रतियोगिता")]
    public void Scripts_that_the_font_lacks_come_from_another(string text) =>
        Assert.DoesNotContain(Lay(text, Plain).Glyphs.ToArray(), glyph => glyph.Id == 0);

    [Fact]
    public void The_short_line_of_a_right_to_left_text_begins_at_the_right()
    {
        TextLayout layout = Lay("دور دور\nرد", Plain);

        // Glyphs are stored from left to right within a line, so the last one is the rightmost of
        // the short second line. Its right edge must meet the layout's width.
        Assert.Equal(layout.Size.X, layout.Glyphs[^1].Position.X + layout.Glyphs[^1].Advance, 0.5f);
    }

    [Fact]
    public void Tags_nest_and_anything_else_in_brackets_is_text()
    {
        PlacedGlyph[] glyphs = Lay("a<color=#ff0000>b<size=40>c</size></color><x>", Plain).Glyphs.ToArray();

        Assert.Equal([20f, 20f, 40f, 20f, 20f, 20f], glyphs.Select(glyph => glyph.Size));
        Assert.Equal([null, Color.Red, Color.Red, null, null, null], glyphs.Select(glyph => glyph.Color));
    }

    [Fact]
    public void Lines_break_between_words_and_shrink_before_a_word_is_split()
    {
        float word = Lay("winner", Plain).Size.X;
        TextStyle wrapped = Plain with { Wrap = true, Box = new Vector2(word + 1f, 500f), SmallestScale = 0.3f };

        // The box is one word wide, so the text takes four lines, the blank one included: 4 * 24 =
        // 96. The double word cannot break at a space and shrinks to about half instead, well
        // above the 0.3 limit.
        Assert.Equal(4 * 24f, Lay("winner winner\n\nwinner", wrapped).Size.Y, 0.01f);
        Assert.True(Lay("winnerwinner", wrapped) is { Scale: > 0.45f and < 0.55f, Size.Y: < 24f });
        Assert.Equal(0.5f, Lay("winner", wrapped with { Wrap = false, Box = new Vector2(word / 2f, 500f) }).Scale, 0.001f);
    }

    [Fact]
    public void A_text_mesh_has_its_bounds_at_once_even_while_inactive()
    {
        SceneObject sign = new SceneObject("Sign").At(5f, 0f, 0f);
        sign.SetActive(false);
        TextMesh text = sign.Add(new TextMesh { Text = "aa", Anchor = Alignment.BottomLeft });
        float narrow = text.Bounds.Size.X;

        text.Text = "a a";
        // The space alone makes the difference. No frame has run and the object is inactive, so
        // the bounds must be brought up to date by the property itself.
        Assert.InRange(text.Bounds.Size.X - narrow, 0.15f, 0.4f);

        (text.Text, text.CharacterSize) = ("aa", 2f);
        Assert.True(text.Bounds.Min.NearlyEquals(new Vector3(5f, 0f, 0f)));
        Assert.Equal(2f * narrow, text.Bounds.Size.X, 0.001f);
    }

    [Fact]
    public void Letting_go_of_the_fonts_disposes_their_faces_and_later_text_loads_them_afresh()
    {
        const string text = "go سباق";
        PlacedGlyph[] before = [];
        // Another thread loads the faces first, so releasing must reach those as well. The text
        // mixes two scripts and needs two faces.
        var elsewhere = new Thread(() => before = Lay(text, Plain).Glyphs.ToArray());
        elsewhere.Start();
        elsewhere.Join();

        Font.ReleaseAll();
        PlacedGlyph[] after = Lay(text, Plain).Glyphs.ToArray();

        Assert.Equal(2, before.DistinctBy(glyph => glyph.Face).Count());
        Assert.All(before, glyph => Assert.Throws<ObjectDisposedException>(() => glyph.Face.Has('g')));
        Assert.Equal(before.Select(glyph => glyph.Id), after.Select(glyph => glyph.Id));
        Assert.DoesNotContain(after, glyph => before.Any(old => old.Face == glyph.Face));
    }

    private static TextLayout Lay(string text, TextStyle style)
    {
        var layout = new TextLayout();
        layout.Set(text, style);
        return layout;
    }
}
