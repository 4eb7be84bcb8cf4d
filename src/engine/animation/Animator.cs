namespace Hairpin.Engine;

/// <summary>
/// Plays one of its clips at a time on its own object, after the frame callbacks and before the after-frame ones, and holds
/// named parameters for whatever poses a figure. Disabled, it leaves the object as it is.
/// </summary>
public sealed class Animator : Component
{
    private static readonly Roster<Animator> Running = new();

    private readonly Dictionary<string, float> parameters = [];

    [Transient]
    private AnimationClip? current;

    public List<AnimationClip> Clips { get; init; } = [];

    /// <summary>Starts by itself when the animator is enabled with nothing playing. It need not be among <see cref="Clips"/>.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>A figure whose inverse kinematics run after each frame's animation.</summary>
    public HumanoidRig? Rig { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>0 at the playing clip's start and 1 at its end; it runs on past 1 for a clip that loops or holds.</summary>
    [field: Transient]
    public float NormalizedTime { get; set; }

    public bool IsPlaying => current is not null;

    /// <summary>Starts a clip from its beginning.</summary>
    public void Play(string clipName)
    {
        AnimationClip? clip = DefaultClip?.Name == clipName ? DefaultClip : Clips.Find(candidate => candidate.Name == clipName);
        if (clip is null)
            Log.Warning($"{this} has no clip \"{clipName}\".");
        else
            (current, NormalizedTime) = (clip, 0f);
    }

    /// <summary>Shows the playing clip's pose for <see cref="NormalizedTime"/> at once.</summary>
    public void Sample() =>
        current?.Apply(Owner,
            current.Length * (current.End == ClipEnd.Loop ? Maths.Repeat(NormalizedTime, 1f) : Maths.Clamp01(NormalizedTime)));

    public float GetFloat(string parameter) => parameters.GetValueOrDefault(parameter);

    public void SetFloat(string parameter, float value) => parameters[parameter] = value;

    public bool GetBool(string parameter) => GetFloat(parameter) != 0f;

    public void SetBool(string parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    internal static void AdvanceAll()
    {
        foreach (Animator animator in Running)
        {
            try
            {
                animator.Advance();
                animator.Rig.IfExists()?.RunIkPass();
            }
            catch (Exception fault)
            {
                animator.Report(fault);
            }
        }
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        if (current is null && DefaultClip is not null)
            Play(DefaultClip.Name);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        // Switched off it keeps its place; hidden with its object it starts over.
        if (Enabled)
            current = null;
    }

    private void Advance()
    {
        if (current is null)
            return;

        NormalizedTime += Speed * Clock.DeltaTime / MathF.Max(current.Length, 1e-4f);
        Sample();
        if (NormalizedTime >= 1f && current?.End == ClipEnd.Stop)
            current = null;
    }
}
