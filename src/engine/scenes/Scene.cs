namespace Hairpin.Engine;

/// <summary>A scene by name.</summary>
/// <param name="Name">What it is loaded by.</param>
/// <param name="Build">Creates the objects and sets their fields. Nothing gets a callback until it returns.</param>
/// <param name="Prepare">Optional slow work that touches no scene object, such as making meshes. It may run on another thread.</param>
public sealed record Scene(string Name, Action Build, Action? Prepare = null);

/// <summary>A scene on its way in, while the old one goes on running.</summary>
public sealed class SceneLoad
{
    private const float PreparedProgress = 0.9f;
    private const float TypicalSeconds = 0.4f;

    private readonly float startedAt = Clock.RealTime;

    internal SceneLoad(Scene scene, Task preparation) => (Scene, Preparation) = (scene, preparation);

    public bool IsDone { get; internal set; }

    /// <summary>0..1. Preparation cannot tell how far it is, so this is an estimate from the time it has taken.</summary>
    public float Progress => IsDone ? 1f : PreparedProgress * (1f - MathF.Exp((startedAt - Clock.RealTime) / TypicalSeconds));

    internal Scene Scene { get; }
    internal Task Preparation { get; }
}
