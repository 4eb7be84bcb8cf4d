namespace Hairpin.Plugins;

/// <summary>
/// Starts a tween from the present value, in game time and with the default ease; set the returned tween's properties for anything
/// else. Each replaces the tween of its kind that is running on the object.
/// </summary>
public static class Tweens
{
    public const string FadeKind = "fade";
    public const string TypeKind = "type";

    public static ValueTween MoveLocal(SceneEntity target, Vector3 to, float seconds) =>
        new TweenTable("x", to.X, "y", to.Y, "z", to.Z, "time", seconds, "islocal", true).Move(target);

    public static ValueTween Scale(SceneEntity target, Vector3 to, float seconds) =>
        new TweenTable("x", to.X, "y", to.Y, "z", to.Z, "time", seconds).Scale(target);

    /// <summary>Changes the alpha of an image or a label.</summary>
    public static ValueTween Fade(Visual target, float to, float seconds)
    {
        float from = target.Alpha;
        return ValueTween.Start(target, FadeKind, seconds, share => target.Alpha = float.Lerp(from, to, share));
    }

    /// <summary>Empties a label and types the text into it, at an even pace.</summary>
    public static ValueTween TypeText(Label target, string text, float seconds)
    {
        // A localised label is typed in translation, and gets its English text at the end.
        string typed = target.Has<LocalisedText>() ? Localisation.Translate(text) : text;
        target.Text = "";
        ValueTween tween = ValueTween.Start(target, TypeKind, seconds, share =>
        {
            int length = Maths.RoundToInt(typed.Length * Maths.Clamp01(share));
            if (length == typed.Length)
                target.Text = text;
            else if (length != target.Text.Length)
                target.Text = typed[..length];
        });
        tween.Ease = Ease.Linear;
        return tween;
    }
}
