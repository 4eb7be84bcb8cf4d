/*
 * Follows one label through changes of language, with small French and Arabic tables registered in
 * place of the full ones. The label's text serves as the key: LocalisedText swaps in the
 * translation, ArabicFixAdon then shapes Arabic after a short wait, and UITextPropertiesChanger
 * sets the line spacing. The tests change language through LanguageSelection, then hide, show or
 * rewrite the label to see that the key survives each step.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Tests.Languages;

public sealed class LanguageSelectionTests : EngineTest
{
    private readonly LanguageSelection chooser;
    private readonly Label label;

    public LanguageSelectionTests()
    {
        Assets.Register(Localisation.TablePath(Language.French),
            () => TranslationTable.Parse("French", "RACE => COURSE\nBACK => RETOUR"));
        Assets.Register(Localisation.TablePath(Language.Arabic),
            () => TranslationTable.Parse("Arabic", "RACE => سِباق\nBACK => رُجوع"));
        chooser = new SceneObject("Languages").Add<LanguageSelection>();
        label = new SceneObject("Title").Add(new Label { Text = "RACE" });
        label.Owner.Add<LocalisedText>();
        label.Owner.Add<ArabicFixAdon>();
        label.Owner.Add(new UITextPropertiesChanger { lineSpacing = 1.2f });
    }

    [Fact]
    public void A_text_is_translated_when_it_is_shown_again_or_set_by_code()
    {
        Assert.Equal(1.2f, label.LineSpacing);
        label.Owner.SetActive(false);
        // The name is matched without regard to case, and the hidden label must catch up when it
        // is shown.
        chooser.SelectLanguage("french");
        label.Owner.SetActive(true);
        Assert.Equal(("COURSE", 1f), (label.Text, label.LineSpacing));

        // Text set by code counts as a new key, so the later change to Spanish, which has no table
        // here, brings back BACK and not RACE.
        label.Text = "BACK";
        RunFrames();
        Assert.Equal("RETOUR", label.Text);
        chooser.SelectLanguage("Spanish");
        Assert.Equal("BACK", label.Text);
    }

    [Fact]
    public void Arabic_is_shaped_after_a_moment_and_leaves_no_trace_in_the_next_language()
    {
        chooser.SelectLanguage("Arabic");
        Assert.Equal("سِباق", label.Text);
        RunSeconds(0.3f);
        // Shaping drops the vowel mark and puts a right-to-left mark in front.
        Assert.Equal("\u200Fسباق", label.Text);

        chooser.SelectLanguage("French");
        Assert.Equal("COURSE", label.Text);
        Assert.Single(LogLines, "Resetting.........");
    }

    [Fact]
    public void Arabic_keeps_its_form_each_time_the_text_is_written_again()
    {
        chooser.SelectLanguage("Arabic");
        RunSeconds(0.3f);

        // Once the first wait is over, shaped text must appear at once on showing, with no further
        // time run.
        label.Owner.SetActive(false);
        label.Owner.SetActive(true);
        Assert.Equal("\u200Fسباق", label.Text);

        label.Text = "BACK";
        RunFrames();
        Assert.Equal("\u200Fرجوع", label.Text);

        chooser.SelectLanguage("French");
        chooser.SelectLanguage("Arabic");
        Assert.Equal("\u200Fرجوع", label.Text);
    }

    [Fact]
    public void A_text_first_shown_on_a_paused_game_is_shaped_after_a_moment_of_real_time()
    {
        label.Owner.SetActive(false);
        chooser.SelectLanguage("Arabic");
        Clock.TimeScale = 0f;

        label.Owner.SetActive(true);
        RunSeconds(0.3f);
        Assert.Equal("\u200Fسباق", label.Text);
    }

    [Fact]
    public void The_choice_is_saved_at_once_and_an_unknown_name_changes_nothing()
    {
        chooser.SelectLanguage("French");
        Assert.Throws<ArgumentException>(() => chooser.SelectLanguage("Martian"));

        // Nothing is saved by hand before the restart, so the language read back can only come
        // from the selection itself.
        StartEngine();
        GameManager.LoadSaveOnce();
        Assert.Equal(Language.French, Localisation.Current);
    }
}
