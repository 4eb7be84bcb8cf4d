/*
 * Fills a dialog with one card per language, either for a caller that brings its own closing
 * action or built closed for the menu. A pressed card passes the language's enum name to a
 * LanguageSelection component, whose change callback closes the dialog.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Content;

/// <summary>The choice of language, each under its own name, which closes as soon as one is picked.</summary>
internal static class LanguageDialog
{
    private const string Title = "LANGUAGE";
    private const float Width = 860f;
    private const float Height = 270f;

    /// <summary>
    /// Hindi goes by Language.Unknown, so that value is both what its card selects and what marks
    /// the card as current.
    /// </summary>
    public static (Language Language, string Name, Sprite Flag)[] Choices =>
    [
        (Language.English, "English", Flags.English),
        (Language.French, "Français", Flags.French),
        (Language.Spanish, "Español", Flags.Spanish),
        (Language.Arabic, "العربية", Flags.Arabic),
        (Language.Unknown, "हिन्दी", Flags.Hindi),
    ];

    public static void Build(SceneObject canvas, Action close) => Fill(canvas.AddDialog(Title, Title, Width, Height, close), close);

    public static SceneObject BuildClosed(SceneObject canvas)
    {
        Dialog dialog = canvas.AddClosedDialog(Title, Width, Height);
        // The closing action needs the dialog's root, so the dialog has to exist before it is
        // filled.
        Fill(dialog, MenuUi.Closing(dialog.Root));
        return dialog.Root;
    }

    private static void Fill(Dialog dialog, Action close)
    {
        // FirstRunDialogs finds a language dialog that is still open through this component, and
        // waits for it.
        LanguageSelection selection = dialog.Root.Add(new LanguageSelection { onLenguageChange = close });
        foreach ((int index, (Language language, string name, Sprite flag)) in Choices.Index())
        {
            Button card = dialog.Body.AddCard(name, Spot.Cell(index, Choices.Length), () => selection.SelectLanguage($"{language}"));
            ShownWhile.Group(card, "Current", () => Localisation.Current == language).AddSelectionMark();
            card.AddIcon(flag, Spot.Top(0f, 26f, 90f, 60f));
            card.AddName(name, Spot.BottomBand(16f, 34f, 8f), 20f, Alignment.Center);
        }
    }
}
