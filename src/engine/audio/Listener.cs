namespace Hairpin.Engine;

/// <summary>The ears of the scene. Of several, the one enabled last hears; with none, every sound is heard as if close by.</summary>
public sealed class Listener : Component
{
    private static readonly List<Listener> Running = [];

    /// <summary>The master volume, 0..1.</summary>
    public static float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    /// <summary>Holds every sound where it is. Sources go on reporting that they play.</summary>
    public static bool Paused { get; set; }

    internal static Listener? Current => Running is [.., var last] ? last : null;

    internal static void Reset() => (Volume, Paused) = (1f, false);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
