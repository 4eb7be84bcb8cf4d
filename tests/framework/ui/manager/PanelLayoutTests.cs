/*
 * Checks where panels, adapted objects and texts end up, in world units. The expected numbers
 * follow from the base class's design screen of 960 by 640, where 320 pixels make one unit, so the
 * view is 3 units wide and 2 high. Tests change the screen, the text or the fields, let frames run
 * or call ApplyParameters, and then read back positions, scales and bounds. Text widths are
 * measured from the field itself, so they do not depend on the metrics of the default font.
 */
using Hairpin.Game;
using static Hairpin.Game.UILayoutAndScaling;

namespace Hairpin.Tests.Panels;

public sealed class PanelLayoutTests : PanelTest
{
    private static TextMesh Mesh => Stage.All<TextMesh>()[^1];

    /// <summary>
    /// The sprite's borders are 16 of 320 pixels per unit, or 0.05. A panel of 1 by 0.5 centred on
    /// x = 1 starts at (0.5, -0.25), and its top right corner cell starts at (1.45, 0.2). The
    /// centre cell has to fill 0.9 by 0.4 with a piece of 0.1 by 0.1, hence the scale of 9 by 4.
    /// </summary>
    [Fact]
    public void A_panel_keeps_its_corners_follows_its_object_and_takes_its_cells_with_it()
    {
        UINineSlice panel = NewPanel(new SceneObject("Panel"), 1f, 0.5f);
        panel.Transform.Position = Vector3.UnitX;
        RunFrames();
        List<SpriteRenderer> cells = Stage.All<SpriteRenderer>();
        Near.Equal(new Vector3(0.5f, -0.25f, 0f), cells[0].Bounds.Min);
        Near.Equal(new Vector3(1.45f, 0.2f, 0f), cells[8].Bounds.Min);
        Near.Equal(new Vector3(9f, 4f, 1f), cells[4].Transform.LocalScale);
        Assert.Equal(new Rect(48f, 16f, 16f, 32f), cells[5].Sprite?.Rect);

        panel.Owner.KeptAcrossLoads = true;
        LoadScene(() => { });
        Assert.Equal(9, Stage.All<SpriteRenderer>().Count);
        panel.Owner.DestroyNow();
        // The cells must go with the panel: one left behind would still be a root here.
        Assert.Empty(Stage.Roots);
    }

    /// <summary>
    /// The half width of the view grows from 1.5 to 2. Outer keeps the distance of 0.1 to the edge,
    /// giving -1.9, while Inner keeps the proportion, -1.4 * 2 / 1.5 = -1.8667. KeepPixelSize
    /// scales by 640 / 1080 = 0.5926, and KeepScreenSizeMin takes the smaller of 1.3333 and 1.
    /// </summary>
    [Theory]
    [InlineData(LayoutType.Outer, ScalingType.KeepScreenSize, -1.9f, 1.3333f, 1.3333f)]
    [InlineData(LayoutType.Inner, ScalingType.KeepPixelSize, -1.8667f, 0.5926f, 0.5926f)]
    [InlineData(LayoutType.None, ScalingType.Scale, -1.4f, 1.3333f, 1f)]
    [InlineData(LayoutType.None, ScalingType.KeepScreenSizeMin, -1.4f, 1f, 1f)]
    internal void Each_new_screen_size_is_adapted_to_from_the_design(LayoutType layout, ScalingType scaling, float x,
        float scaleX, float scaleY)
    {
        Transform adapted = new SceneObject("Adapted").At(-1.4f, 0.5f, 0f)
            .Add(new UILayoutAndScaling { xLayout = layout, scalingType = scaling }).Transform;
        // A detour through a portrait screen: the result must come from the design alone, with
        // nothing carried over from the size in between.
        Display.Resize(700, 900);
        RunFrames();
        Display.Resize(2160, 1080);
        RunFrames();
        Near.Equal(new Vector3(x, 0.5f, 0f), adapted.Position);
        Near.Equal(new Vector3(scaleX, scaleY, 1f), adapted.LocalScale);
    }

    /// <summary>
    /// Twice the pixels in height move the edge from 1 to 2. Inner doubles -0.5 to -1, Outer keeps
    /// 0.5 from the lower edge and gives -1.5, and a designed height of 0 counts as the upper half,
    /// so it keeps 1 from the top.
    /// </summary>
    [Theory]
    [InlineData(LayoutType.Inner, -0.5f, -1f)]
    [InlineData(LayoutType.Outer, -0.5f, -1.5f)]
    [InlineData(LayoutType.Outer, 0f, 1f)]
    internal void Heights_are_laid_out_in_the_pixels_of_the_screen(LayoutType layout, float designed, float y)
    {
        Display.Resize(1920, 1280);
        Transform adapted = new SceneObject("Adapted").At(1f, designed, 0f).Add(new UILayoutAndScaling { yLayout = layout }).Transform;
        RunFrames();

        Near.Equal(new Vector3(1f, y, 0f), adapted.Position);
    }

    [Theory]
    [InlineData(UITextField.ApplyTypes.APPLY_ON_CHANGE, false)]
    [InlineData(UITextField.ApplyTypes.ALWAYS_APPLY, true)]
    internal void Only_a_text_that_always_applies_follows_its_colour_and_box_unasked(UITextField.ApplyTypes when, bool follows)
    {
        UITextField field = new SceneObject("Text")
            .Add(new UITextField { font = Font.Default, size = 32, text = "oooo", scaleToFit = true, ApplyParametersType = when });
        // Measured before the box is narrowed, as the size to compare with afterwards.
        float full = field.GetTextSize().X;
        (field.color, field.width) = (Color.Red, full / 2f);
        RunFrames(3);

        Assert.Equal(follows ? Color.Red : Color.White, Mesh.Color);
        Assert.Equal(follows ? full / 2f : full, field.GetTextSize().X, 1e-4f);
    }

    [Fact]
    public void A_dynamic_text_wraps_keeps_empty_lines_and_shrinks_to_its_box()
    {
        UITextField field = new SceneObject("Text")
            .Add(new UITextField { font = Font.Default, size = 32, text = "oooo", dynamic = true });
        // A box 5% wider than four letters holds "oooo" or "oo o" but not "oooo oo". The
        // eight-letter word has no place to break, so it sticks out until scaleToFit shrinks the
        // text to the width.
        float word = field.GetTextSize().X;
        (field.wordWrap, field.width, field.text) = (true, word * 1.05f, "oooo oo o\n\noooooooo");
        RunFrames();
        Assert.Equal("oooo\noo o\n\noooooooo", Mesh.Text);

        (field.scaleToFit, field.height) = (true, 9f);
        field.ApplyParameters();
        Assert.Equal(field.width, field.GetTextSize().X, 1e-4f);
        field.Owner.SetActive(false);
        // Applying parameters to an inactive field must not put a mesh back on the stage.
        field.ApplyParameters();
        Assert.Empty(Stage.All<TextMesh>());
    }

    [Fact]
    public void A_text_sizes_its_button_with_the_borders_but_not_below_the_minimum()
    {
        // At 320 pixels per unit the minimum height of 320 is 1 unit, and the offset of 32 adds
        // 0.1 on the left only. With the border of 0.05 on both sides, the panel reaches half +
        // 0.15 to the left of x = 1 and half + 0.05 to the right.
        UIButton button = NewButton("a", x: 1f);
        (button.minSize, button.resizeOffset) = (new Vector2(0f, 320f), new(32, 0, 0, 0));
        UITextField field = new SceneObject("Text", button).Add(new UITextField
        {
            font = Font.Default,
            size = 32,
            text = "Start",
            alignment = Alignment.Center,
            pivot = new Vector2(0.5f),
            resizeButton = true,
        });
        float half = field.GetTextSize().X / 2f;
        Bounds panel = button.Require<UINineSlice>().GetBounds();
        Near.Equal(new Vector3(1f - half - 0.15f, -0.5f, 0f), panel.Min);
        Near.Equal(new Vector3(1f + half + 0.05f, 0.5f, 0f), panel.Max);
        Assert.True(button.Contains(panel.Min.XY() + new Vector2(0.01f)));
        // Just right of the panel but below its top, so only the width can exclude the point. The
        // touch area has to follow the new size.
        Assert.False(button.Contains(panel.Max.XY() + new Vector2(0.01f, -0.01f)));
    }
}
