/*
 * Checks where widgets land on the screen and what is drawn for them. Two tests ask WidgetInput
 * for rectangles or for the object under a point; the other two draw through WidgetDrawing and
 * inspect the vertices, batches and texture left in ScreenQuads. The expected numbers follow from
 * boxes of 200 by 50 and a window of 1280 by 720 whose centre is 640, 360.
 */
namespace Hairpin.Tests.Widgets;

public class LayoutTests : WidgetTest
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: 1024 by 768 gives 0.8 and 1.07,
    /// so 0.8.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2560, 1080, 1.5f)]
    public void A_widget_keeps_to_its_corner_and_scales_with_the_window(int width, int height, float scale)
    {
        Widget widget = Box("Corner", -20f, -10f).Require<Widget>();
        widget.Anchors = Anchors.At(Alignment.TopRight);

        Display.Resize(width, height);

        Assert.InRange(Vector2.Distance(new Vector2(width - 20f * scale, height - 10f * scale),
            WidgetInput.ScreenRect(widget).Max), 0f, 0.01f);
        Assert.Equal(200f * scale, WidgetInput.ScreenRect(widget).Width, 0.01f);
    }

    [Fact]
    public void A_parents_turn_and_mirroring_carry_its_children_and_their_clicks()
    {
        SceneObject parent = Box("Parent");
        Button button = AddButton("Child", 300f, 0f, parent);
        (parent.Transform.LocalScale, parent.Transform.LocalEulerAngles) = (new Vector3(-1f, 1f, 1f), new Vector3(0f, 0f, 90f));

        // Mirroring turns the child's offset 300, 0 into -300, 0, and the quarter turn makes that
        // 0, -300, so its centre is at 640, 60. It now stands upright: 90 above the centre is
        // within its half length of 100, but 90 to the side is beyond its half width of 25.
        Assert.Same(button.Owner, WidgetInput.ObjectAt(new Vector2(640f, 360f - 300f + 90f)));
        Assert.Null(WidgetInput.ObjectAt(new Vector2(640f + 90f, 360f - 300f)));
    }

    /// <summary>
    /// The full box spans 540 to 740 by 335 to 385. Right keeps the left 50 units, Down the top
    /// 12.5, and Around the upper right quarter.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Right, 540f, 335f, 590f, 385f)]
    [InlineData(FillDirection.Down, 540f, 372.5f, 740f, 385f)]
    [InlineData(FillDirection.Around, 640f, 360f, 740f, 385f)]
    public void A_quarter_filled_image_draws_its_quarter(FillDirection direction, float left, float bottom, float right, float top)
    {
        var sprite = new Sprite(new Texture(30, 30)) { Border = new Vector4(10f) };
        Box("Bar").Add(new Image { Sprite = sprite, Fill = 0.25f, FillDirection = direction });

        WidgetDrawing.Draw();

        Bounds drawn = Bounds.Around([.. ScreenQuads.Vertices.ToArray().Select(vertex => new Vector3(vertex.Position, 0f))]);
        Assert.Equal([left, bottom, right, top],
            new[] { drawn.Min.X, drawn.Min.Y, drawn.Max.X, drawn.Max.Y }.Select(edge => MathF.Round(edge, 1)));
    }

    [Fact]
    public void A_running_number_is_drawn_from_the_glyphs_already_there_and_without_garbage()
    {
        Label label = Box("Timer").Add(new Label { Font = Font.Default with { EvenDigits = true }, Size = 40f });
        // The strings are made beforehand so that their own allocation is not measured.
        string[] numbers = [.. Enumerable.Range(100, 200).Select(number => number.ToString())];
        void Count(ReadOnlySpan<string> texts)
        {
            foreach (string text in texts)
            {
                label.Text = text;
                ScreenQuads.Clear();
                WidgetDrawing.Draw();
            }
        }
        // 100 to 199 use all ten digits, so the remaining numbers need no new glyph and the
        // texture version must stay the same.
        Count(numbers.AsSpan(..100));
        (int version, long allocated) = (ScreenQuads.Batches[0].Texture.Version, GC.GetAllocatedBytesForCurrentThread());

        Count(numbers.AsSpan(100..));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1000);
        Assert.Equal(version, ScreenQuads.Batches[0].Texture.Version);
    }
}
