/*
 * Holds one line of text and a caret, and edits them while WidgetInput.Editing points to this
 * field. Activate claims that slot and keeps the current text for a cancel; ReadKeys then applies
 * a frame's typing and keys, and EndEditing frees the slot. Typing, deleting and caret moves all
 * go through Replace, which sets the caret and then Text, whose setter refreshes the caption and
 * placeholder.
 */
using System.Globalization;

namespace Hairpin.Engine;

/// <summary>A line of text that the player types. While it is being edited, the game sees none of the letter keys.</summary>
public sealed class InputField : Control
{
    private const float BlinkSeconds = 1f;

    private static readonly Key[] EditingKeys = [Key.Backspace, Key.Delete, Key.LeftArrow, Key.RightArrow, Key.Home, Key.End];

    [Transient] private readonly KeyRepeat[] repeats = new KeyRepeat[EditingKeys.Length];
    [Transient] private string textBeforeEditing = "";
    [Transient] private int caret;
    [Transient] private float caretMovedAt;

    /// <summary>
    /// Raised on Enter, on a click elsewhere, when the field is hidden, and on Escape, which first puts the old text back.
    /// </summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            // Text set from code during editing may be shorter than the caret's index, which would
            // make the slices in Replace throw.
            caret = Math.Min(caret, value.Length);
            Show();
        }
    } = "";

    /// <summary>The most characters that can be typed.</summary>
    public int MaxLength { get; set; } = 64;

    /// <summary>Shows the text.</summary>
    public Label? Caption { get; set; }

    /// <summary>Shown while there is no text.</summary>
    public Visual? Placeholder { get; set; }

    public bool IsEditing => WidgetInput.Editing == this;

    private protected override bool Swells => false;

    protected override void OnCreate() => Show();

    /// <summary>
    /// The caret shows for the first half of each second since it last moved, so it stays visible
    /// during steady typing: shown at 0.3 s, hidden at 0.7 s.
    /// </summary>
    protected override void OnFrame() =>
        Caption?.Caret = IsEditing && (Clock.RealTime - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2f ? caret : null;

    protected override void OnDisable() => EndEditing();

    internal void ReadKeys()
    {
        Insert(Input.TypedText);
        for (int i = 0; i < EditingKeys.Length; i++)
        {
            if (repeats[i].Steps(Input.IsDown(EditingKeys[i])))
                Edit(EditingKeys[i]);
        }
        for (Key key = Key.A; key <= Key.Digit9; key++)
            Input.Consume(key);
        Input.Consume(Key.Space);

        // The single bar takes both keys even if the first was pressed; a double one would leave
        // the second for others.
        bool cancelled = WidgetInput.Take(Key.Escape) | WidgetInput.Take(Key.PadB);
        if (cancelled)
            Text = textBeforeEditing;
        if (cancelled | WidgetInput.Take(Key.Return) | WidgetInput.Take(Key.Tab) | WidgetInput.Take(Key.PadA))
            EndEditing();
    }

    internal void EndEditing()
    {
        if (!IsEditing)
            return;

        // Cleared before the event, so a handler that ends editing again returns at once, and one
        // that starts another edit keeps it.
        WidgetInput.Editing = null;
        EditEnded?.Invoke(Text);
    }

    private protected override void Activate()
    {
        if (!IsEditing)
            (WidgetInput.Editing, textBeforeEditing, caret, caretMovedAt) = (this, Text, Text.Length, Clock.RealTime);
    }

    private void Insert(string typed)
    {
        foreach (System.Text.Rune rune in typed.EnumerateRunes())
        {
            // MaxLength counts UTF-16 units, and a surrogate pair goes in whole or not at all: at
            // 63 of 64, an emoji of two is skipped.
            if (!System.Text.Rune.IsControl(rune) && Text.Length + rune.Utf16SequenceLength <= MaxLength)
                Replace(caret, caret, rune.ToString());
        }
    }

    private void Edit(Key key)
    {
        // The caret steps over a letter together with its accents.
        int before = StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < caret);
        // Zero at the end of the text, so Delete and the right arrow change nothing there.
        int after = caret + StringInfo.GetNextTextElementLength(Text, caret);
        (int from, int to) = key switch
        {
            Key.Backspace => (before, caret),
            Key.Delete => (caret, after),
            Key.LeftArrow => (before, before),
            Key.RightArrow => (after, after),
            Key.Home => (0, 0),
            _ => (Text.Length, Text.Length),
        };
        Replace(from, to, "");
    }

    /// <summary>
    /// With from equal to to and nothing inserted, only the caret moves.
    /// </summary>
    private void Replace(int from, int to, string insertion)
    {
        (caret, caretMovedAt) = (from + insertion.Length, Clock.RealTime);
        Text = Text[..from] + insertion + Text[to..];
    }

    private void Show()
    {
        Caption?.ObeyTags = false;
        Caption?.Text = Text;
        Placeholder?.Enabled = Text.Length == 0;
    }
}
