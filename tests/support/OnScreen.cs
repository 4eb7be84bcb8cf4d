namespace Hairpin.Tests;

/// <summary>Reads and works the widgets as a player would: by what can be seen, and with the real pointer.</summary>
public static class OnScreen
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>The texts of all labels on show, from the back to the front.</summary>
    public static List<string> Texts() => [.. Labels().Select(label => label.Text)];

    /// <summary>The names of the controls that a click would work.</summary>
    public static List<string> Controls() =>
        [.. WidgetInput.Shown<Control>().Select(control => control.Owner).Where(IsWorkable).Select(control => control.Name)];

    /// <summary>Whether <see cref="Click(string)"/> would succeed now.</summary>
    public static bool CanClick(string nameOrText) => Matches(nameOrText).Any(IsWorkable);

    /// <summary>
    /// Clicks the control of an object name or label and runs the two frames that takes. Fails if a player could not.
    /// </summary>
    public static void Click(string nameOrText) => ClickAt(Middle(Find(nameOrText)));

    /// <inheritdoc cref="Click(string)"/>
    public static void Click(SceneEntity control) => ClickAt(Middle(Checked([control.Owner], control.Owner.Path)));

    public static void ClickAt(Vector2 pixel)
    {
        InputDevices.MovePointer(pixel);
        InputDevices.Tap(Key.MouseLeft);
        Runtime.Frame(FrameSeconds);
        Runtime.Frame(FrameSeconds);
    }

    /// <summary>Puts a finger on a control, from the next frame until <see cref="InputDevices.Lift"/>.</summary>
    public static void Hold(string nameOrText, int finger = 0) => InputDevices.Touch(finger, Middle(Find(nameOrText)));

    /// <summary>The frontmost object of that name or label that would take a click.</summary>
    public static SceneObject Find(string nameOrText) => Checked(Matches(nameOrText), nameOrText);

    public static Vector2 Middle(SceneEntity entity) => WidgetInput.ScreenRect(entity).Center;

    /// <summary>Describes each label that leaves the display or had to shrink below the given share.</summary>
    public static List<string> CrampedTexts(float smallestScale = 0.6f) =>
    [
        .. Labels()
            .Where(label => label.FitScale < smallestScale || LeavesDisplay(label.TextScreenRect))
            .Select(label => $"{label.Owner.Path}: \"{label.Text}\" at {label.FitScale:0.00} in {label.TextScreenRect}"),
    ];

    /// <summary>Describes each control that leaves the display, and each two texts or controls in front that overlap.</summary>
    public static List<string> Collisions()
    {
        List<Component> shown = WidgetInput.Shown<Component>();
        int cover = shown.FindLastIndex(part =>
            part is Control or Panel { BlocksPointer: true } or Image { BlocksPointer: true }
            && WidgetInput.ScreenRect(part).Width >= Display.Width - 1f);
        List<(Component Part, Rect Area)> parts =
        [
            .. shown.Skip(cover + 1)
                .Where(part => part is Control or Label { Text.Length: > 0, Alpha: > 0f })
                .Where(part => part.InParents<CanvasGroup>() is not { Alpha: 0f })
                .Select(part => (part, part is Label label ? Ink(label.TextScreenRect) : WidgetInput.ScreenRect(part))),
        ];
        return
        [
            .. parts.Where(one => LeavesDisplay(one.Area)).Select(one => $"{Describe(one.Part)} leaves the display"),
            .. parts.SelectMany((one, index) => parts.Skip(index + 1)
                .Where(other => one.Area.Intersection(other.Area) is { Width: > 1f, Height: > 1f })
                .Where(other => other.Part.InParents<Control>() != one.Part)
                .Select(other => $"{Describe(one.Part)} overlaps {Describe(other.Part)}")),
        ];

        // A line's box has some air above and below its letters.
        static Rect Ink(Rect line) => line with { Y = line.Y + 0.1f * line.Height, Height = 0.8f * line.Height };
        static string Describe(Component part) => part is Label label ? $"\"{label.Text}\"" : part.Owner.Path;
    }

    private static bool LeavesDisplay(Rect area) =>
        area.X < -1f || area.Y < -1f || area.XMax > Display.Width + 1f || area.YMax > Display.Height + 1f;

    private static IEnumerable<Label> Labels() =>
        WidgetInput.Shown<Label>().Where(label => label.Text.Length > 0 && label.Alpha > 0f);

    private static List<SceneObject> Matches(string nameOrText) =>
    [
        .. WidgetInput.Shown<IPointerHandler>().Cast<Component>().Select(handler => handler.Owner).Where(candidate =>
            candidate.Name == nameOrText
            || candidate.AllInChildren<Label>().Any(label => label.Text.Equals(nameOrText, StringComparison.OrdinalIgnoreCase))),
    ];

    private static SceneObject Checked(List<SceneObject> candidates, string wanted)
    {
        if (candidates.LastOrDefault(IsWorkable) is { } found)
            return found;

        string why = candidates is not [.., { ActiveInHierarchy: true } last] ? "is not on show"
            : IsUncovered(last) ? "is disabled"
            : $"is covered by {WidgetInput.ObjectAt(Middle(last))?.Path ?? "nothing, but takes no clicks"}";
        throw Xunit.Sdk.FailException.ForFailure($"\"{wanted}\" {why}. In reach: {string.Join(", ", Controls())}");
    }

    private static bool IsWorkable(SceneObject candidate) =>
        IsUncovered(candidate) && candidate.Get<Control>() is not { IsUsable: false };

    private static bool IsUncovered(SceneObject candidate) =>
        (WidgetInput.ObjectAt(Middle(candidate))?.InParents<IPointerHandler>() as Component)?.Owner == candidate;
}
