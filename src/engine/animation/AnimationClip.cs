namespace Hairpin.Engine;

/// <summary>What a clip does when its time is up.</summary>
public enum ClipEnd
{
    /// <summary>Shows its last pose once and stops.</summary>
    Stop,

    Loop,

    /// <summary>Goes on playing its last pose, with the time running past the end.</summary>
    Hold,
}

/// <summary>A named animation: values that move in straight lines between keys, applied to the object that plays it.</summary>
public sealed class AnimationClip(string name, ClipEnd end = ClipEnd.Stop) : IShared
{
    private readonly List<Action<SceneObject, float>> tracks = [];

    public string Name => name;
    public ClipEnd End { get; set; } = end;

    /// <summary>The time of the last key, in seconds.</summary>
    public float Length { get; private set; }

    public AnimationClip Position(params (float Time, Vector3 Value)[] keys) =>
        Track(keys, Vector3.Lerp, (target, value) => target.Transform.LocalPosition = value);

    public AnimationClip EulerAngles(params (float Time, Vector3 Value)[] keys) =>
        Track(keys, Vector3.Lerp, (target, value) => target.Transform.LocalEulerAngles = value);

    public AnimationClip Scale(params (float Time, float Value)[] keys) =>
        Number((target, value) => target.Transform.LocalScale = new Vector3(value), keys);

    public AnimationClip Number(Action<SceneObject, float> apply, params (float Time, float Value)[] keys) =>
        Track(keys, float.Lerp, apply);

    public AnimationClip Tint(Action<SceneObject, Color> apply, params (float Time, Color Value)[] keys) =>
        Track(keys, (from, to, t) => from.LerpTo(to, t), apply);

    internal void Apply(SceneObject target, float time)
    {
        foreach (Action<SceneObject, float> track in tracks)
            track(target, time);
    }

    private AnimationClip Track<T>((float Time, T Value)[] keys, Func<T, T, float, T> blend, Action<SceneObject, T> apply)
    {
        Length = MathF.Max(Length, keys[^1].Time);
        tracks.Add((target, time) =>
        {
            int next = 0;
            while (next < keys.Length - 1 && keys[next].Time <= time)
                next++;
            (float Time, T Value) from = keys[Math.Max(next - 1, 0)], to = keys[next];
            apply(target, time >= to.Time ? to.Value : blend(from.Value, to.Value, Maths.InverseLerp(from.Time, to.Time, time)));
        });
        return this;
    }
}
