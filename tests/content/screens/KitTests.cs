/*
 * Drives widgets through a running stage and reads back what is on screen: the Widgets scene's
 * dialog at three window shapes, then a slider, a button and a dial, each on a new canvas.
 */
using Hairpin.Content;

namespace Hairpin.Tests.Screens;

public class KitTests : EngineTest
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_sample_fits_the_window_and_its_dialog_opens_and_closes(int width, int height)
    {
        Display.Resize(width, height);
        SceneList.Install();
        Stage.LoadNow("Widgets");
        RunSeconds(1f);
        // Taken before the dialog opens, to show that these controls are gone while it is open and
        // come back unchanged, in the same order.
        List<string> page = OnScreen.Controls();

        Tap(Key.Return);
        RunSeconds(0.5f);
        Assert.Empty(OnScreen.CrampedTexts(smallestScale: 0.7f));
        Assert.Empty(OnScreen.Controls().Intersect(page));

        Tap(Key.Escape);
        Assert.Equal(page, OnScreen.Controls());
    }

    [Fact]
    public void A_click_on_a_sliders_caption_leaves_its_value_alone()
    {
        Slider volume = Ui.NewCanvas("Canvas").AddSlider("VOLUME", Spot.Center(0f, 0f, 400f, 44f));
        volume.Value = 0.8f;

        OnScreen.ClickAt(OnScreen.Middle(Assert.Single(volume.AllInChildren<Label>())));

        Assert.Equal(0.8f, volume.Value);
    }

    [Fact]
    public void A_long_translation_stays_beside_its_icon_and_inside_its_button()
    {
        Button button = Ui.NewCanvas("Canvas").AddButton("RACE", Spot.Center(0f, 0f, 200f, 50f), icon: Icons.Flag);
        Label label = Assert.Single(button.AllInChildren<Label>());

        label.Text = "COMMENCER LA COURSE";
        // The rectangles are read after two frames, so that the layout can take up the new text.
        RunFrames(2);

        Rect plate = WidgetInput.ScreenRect(button);
        Rect icon = WidgetInput.ScreenRect(button.AllInChildren<Image>().Single(image => image.Sprite == Icons.Flag));
        Assert.True(plate.X < icon.X && icon.XMax < label.TextScreenRect.X && label.TextScreenRect.XMax < plate.XMax);
    }

    [Fact]
    public void A_dials_needle_rests_as_far_left_as_it_ends_right()
    {
        foreach (DialFace face in new[] { DialFace.Speed, DialFace.Revs })
        {
            Transform needle = Ui.NewCanvas("Canvas").AddDial("Dial", Spot.Center(0f, 0f, 200f, 200f), face, "").Needle.Transform;
            Vector3 atRest = needle.Children[0].Up;

            // Turning by -LastAngle must carry the needle to the mirror image of its rest: from
            // 130 degrees left of up, say, that takes 260.
            needle.LocalEulerAngles = new Vector3(0f, 0f, -face.LastAngle);

            Assert.True(atRest is { X: < 0f, Y: < 0f });
            // For directions of length 1, a gap of 0.001 is about 0.06 degrees.
            Assert.InRange(Vector3.Distance(atRest with { X = -atRest.X }, needle.Children[0].Up), 0f, 0.001f);
        }
    }
}
