/*
 * Checks painting, PNG files and the placing of text. Figures measure y downwards from the top,
 * while GetPixel counts rows upwards from the bottom, so the expected places are turned over.
 */
namespace Hairpin.Tests.Painting;

public class PainterTests
{
    [Fact]
    public void A_picture_keeps_its_top_up_and_its_colours_through_a_png_file()
    {
        Texture painted = Painter.Paint(8, 8, painter =>
        {
            painter.Fill(Figure.Rectangle(0, 0, 8, 4), Color.Red);
            // Both outlines run the same way round, so the inner square is a hole only by the
            // even-odd rule. Pixel 4, 2 is row 5 from the top, inside it.
            painter.Fill(Figure.Svg("M0 4h8v4h-8z M4 5h2v2h-2z"), Color.Blue with { A = 0.6f });
        });

        Texture? read = Pictures.Decode(Pictures.EncodePng(painted));

        Assert.NotNull(read);
        Assert.Equal(Color.Red, read.GetPixel(0, 7));
        Assert.Equal((1f, 0.6f), (MathF.Round(read.GetPixel(0, 0).B, 2), MathF.Round(read.GetPixel(0, 0).A, 2)));
        Assert.Equal(Color.Clear, read.GetPixel(4, 2));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    public void Bytes_that_are_no_picture_give_none(string file) =>
        Assert.Null(Pictures.Decode(System.Text.Encoding.ASCII.GetBytes(file)));

    [Fact]
    public void Painted_text_stands_at_its_anchor()
    {
        Rect centred = Figure.Text("HOH", 100f, 50f, 40f).Bounds;
        Rect cornered = Figure.Text("HOH", 100f, 50f, 40f, anchor: Alignment.BottomRight).Bounds;

        Assert.InRange(Vector2.Distance(centred.Center, new Vector2(100f, 50f)), 0f, 2f);
        // YMax is the bottom edge, and the limits leave room beside and beneath the letters.
        Assert.True(cornered is { XMax: > 92f and <= 100f, YMax: > 35f and <= 50f }, cornered.ToString());
    }
}
