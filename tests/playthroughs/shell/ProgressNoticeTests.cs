/*
 * Makes the save file or the preferences impossible to read or write, then checks that the notice
 * gives the reason on the menu and on a race result, is translated, fits, and goes once the
 * trouble is over. Cause has to run before OpenMenu, which loads the save. For the two disk
 * troubles a SmallDisk has to lie over the data folder first, since Cause and Mend do nothing to a
 * null disk. Mend undoes the trouble and brings the game to write or start again.
 */
using Hairpin.Content;
using Hairpin.Game;
using Hairpin.Plugins;
using static Quarl.RaceManager;

namespace Hairpin.Tests.Playthroughs;

/// <summary>A player whose disk refuses the game's files is told so on the menu and after each race.</summary>
public sealed class ProgressNoticeTests : MenuTest
{
    private const string Notice = "Progress can't be saved: ";

    /// <summary>
    /// Gathered over all the screens and asserted empty at the end, so that one run reports every
    /// fault it met.
    /// </summary>
    private readonly List<string> faults = [];
    private SmallDisk? disk;

    public enum Trouble { ReadOnlyFolder, FullDisk, FolderInPlaceOfSave, FolderInPlaceOfPreferences }

    /// <summary>
    /// Reads the label itself, in any language and whether or not it is on show. NoticeOnShow
    /// searches the texts on the screen for the English opening, so it is null once the notice has
    /// gone and is of use only in English.
    /// </summary>
    private static string? NoticeText => Stage.First<ProgressNotice>()?.text?.Text;

    private static string? NoticeOnShow => OnScreen.Texts().Find(text => text.StartsWith(Notice, StringComparison.Ordinal));

    [DiskTheory]
    [InlineData(Trouble.ReadOnlyFolder, "the folder is read-only", "Could not write")]
    [InlineData(Trouble.FullDisk, "the disk is full", "Could not write")]
    [InlineData(Trouble.FolderInPlaceOfSave, "an unreadable file is in the way", "Could not read")]
    [InlineData(Trouble.FolderInPlaceOfPreferences, "an unreadable file is in the way", "Could not read")]
    public void The_menu_and_the_result_say_why_progress_is_not_kept_until_it_is_again(Trouble trouble, string reason,
        string logged)
    {
        disk = SmallDisk.Over(DataFolder);
        Cause(trouble);
        OpenMenu();
        Assert.Equal(Notice + reason, NoticeOnShow);

        EnterSprint();
        RunToStart();
        Player.FinishRace();
        RunTo(RaceState.Complete);
        Assert.Equal(Notice + reason, NoticeOnShow);

        Mend(trouble);
        Assert.Null(NoticeOnShow);
        ExpectError(logged);
    }

    [Fact]
    public void The_notice_follows_a_change_of_language_and_is_shaped_in_Arabic()
    {
        Cause(Trouble.FolderInPlaceOfSave);
        OpenMenu();
        Click("Language", "Français");
        // The French text has a no-break space before its colon, which an ordinary space in the
        // expected string would not match.
        Assert.Equal("Impossible d'enregistrer la progression\u00A0: un fichier illisible bloque l'écriture", NoticeText);
        Click("Language", "العربية");
        Assert.Equal($"{RightToLeft.Mark}تعذر حفظ التقدم: ملف تتعذر قراءته يمنع الحفظ", NoticeText);
        ExpectError("Could not read");
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.French)]
    [InlineData(Language.Spanish)]
    [InlineData(Language.Arabic)]
    [InlineData(Language.Unknown)]
    public void Every_reason_fits_on_the_menu_and_the_result_in_any_window(Language language)
    {
        Cause(Trouble.FolderInPlaceOfSave);
        GameManager.LoadSaveOnce();
        // The save has to be loaded before its language can be set. The assignment passes its
        // value on, so the save and Localisation hold the same language.
        Localisation.SetLanguage(SaveData.Instance.language = language);
        string[][] routes =
        [
            [], ["Language"], ["Profile"], ["DAILY REWARD"], ["Settings"], ["CAREER"], ["CAREER", "SELECT"], ["CAREER", "RIMS"],
            ["FREE RACE", "SELECT"], ["CHAMPIONSHIP", "SELECT"], ["LEAGUES", "SELECT"],
        ];
        foreach (string[] route in routes)
        {
            Game.CurrentPlayer = 0;
            OpenMenu(coins: 2000);
            Click(route);
            InspectEveryReason($"menu {string.Join(' ', route)}");
        }

        EnterSprint(game => game.totalRacers = Circuit.GridSlots - 1);
        RunToStart();
        Player.FinishRace();
        RunTo(RaceState.Complete);
        InspectEveryReason("result");

        // A fault that has nothing to do with the wording comes back for each reason tried on the
        // same screen, so repeats are dropped.
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
        ExpectError("Could not read");
    }

    public override void Dispose()
    {
        disk?.Dispose();
        base.Dispose();
    }

    private void InspectEveryReason(string screen)
    {
        // Single fails unless exactly one notice is active. Its label is then written to directly,
        // so that each reason can be measured without causing the fault behind it.
        Label text = Assert.Single(Stage.All<ProgressNotice>(), notice => notice.notice?.ActiveInHierarchy == true).text!;
        // The reason for an unreadable file is added by hand to those that come from WriteFault.
        // Where ReasonOf gives null, OfType drops the entry.
        string[] reasons =
            [ProgressKeeping.UnreadableFile, .. Enum.GetValues<WriteFault>().Select(ProgressKeeping.ReasonOf).OfType<string>()];
        foreach (string reason in reasons)
        {
            text.Text = string.Format(Localisation.Translate(ProgressKeeping.Notice), Localisation.Translate(reason));
            faults.AddRange(LayoutFaults(screen));
        }
    }

    private void Cause(Trouble trouble)
    {
        switch (trouble)
        {
            case Trouble.ReadOnlyFolder:
                disk?.MakeReadOnly();
                break;
            case Trouble.FullDisk:
                disk?.Fill();
                break;
            case Trouble.FolderInPlaceOfSave:
                // A folder that bears the save file's name can't be opened as a file, so reading
                // the save fails.
                Directory.CreateDirectory(Path.Combine(DataFolder, Hux_SaveLoad.FileName));
                break;
            default:
                // The preferences are read as the engine starts.
                Directory.CreateDirectory(Path.Combine(DataFolder, Preferences.FileName));
                StartEngine();
                GameContent.Install();
                break;
        }
    }

    /// <summary>Puts the disk right, and goes on until the game has written again.</summary>
    private void Mend(Trouble trouble)
    {
        switch (trouble)
        {
            case Trouble.ReadOnlyFolder:
                disk?.MakeWritable();
                break;
            case Trouble.FullDisk:
                disk?.Empty();
                break;
            default:
                // Delete without the recursive flag throws if the folder holds anything, so this
                // also relies on the game having put nothing inside it.
                Directory.Delete(Path.Combine(DataFolder,
                    trouble == Trouble.FolderInPlaceOfSave ? Hux_SaveLoad.FileName : Preferences.FileName));
                break;
        }

        // A file that could not be read is read again at the next start. Otherwise the next saves go through, and the notice
        // goes while the panel stays.
        if (trouble is Trouble.FolderInPlaceOfSave or Trouble.FolderInPlaceOfPreferences)
        {
            // Restart ends on the menu, where the caller looks for the notice. The check for NEXT
            // further down belongs to the result page and has to be skipped.
            Restart();
            return;
        }
        // Both files are written, since a full or read-only disk stands in the way of either.
        Preferences.Save();
        Hux_SaveLoad.SaveProgress();
        RunSeconds(0.5f);
        // The result is still up, so the caller's search finds no notice because the notice went
        // and not because the page did.
        Assert.True(OnScreen.CanClick("NEXT"));
    }
}
