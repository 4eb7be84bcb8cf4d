namespace Hairpin.Plugins;

/// <summary>
/// Starts a move, a turn or a scaling from a table of options, whose keys are matched without case:
/// <c>x</c>, <c>y</c>, <c>z</c> (the goal; an axis left out stays as it is), <c>time</c>, <c>islocal</c>, <c>ignoretimescale</c>,
/// <c>easetype</c> and <c>looptype</c> (each by name or by value), and <c>rotation</c> (see <see cref="Rotate"/>).
/// </summary>
public sealed class TweenTable
{
    private readonly Dictionary<string, object> options = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="keysAndValues">A key, its value, the next key, and so on.</param>
    public TweenTable(params ReadOnlySpan<object> keysAndValues)
    {
        if (keysAndValues.Length % 2 != 0)
            throw new ArgumentException("Every key needs a value.", nameof(keysAndValues));
        for (int i = 0; i < keysAndValues.Length; i += 2)
            options[(string)keysAndValues[i]] = keysAndValues[i + 1];
    }

    private bool IsLocal => options.GetValueOrDefault("islocal") is true;

    public ValueTween Move(SceneEntity target)
    {
        (Transform transform, bool isLocal) = (target.Transform, IsLocal);
        Vector3 from = isLocal ? transform.LocalPosition : transform.Position, to = Goal(from);
        return Start(target, ValueTween.MoveKind, isLocal
            ? share => transform.LocalPosition = Vector3.Lerp(from, to, share)
            : share => transform.Position = Vector3.Lerp(from, to, share));
    }

    /// <summary>
    /// Turns to the given angles, each the short way round. With <c>rotation</c> it spins that many degrees instead, about the
    /// axis that x, y and z point along.
    /// </summary>
    public ValueTween Rotate(SceneEntity target)
    {
        Transform transform = target.Transform;
        Quaternion from = IsLocal ? transform.LocalRotation : transform.Rotation;
        Func<float, Quaternion> path = options.ContainsKey("rotation") ? Spin(from) : Turn(from.ToEuler());
        return Start(target, ValueTween.RotateKind, IsLocal
            ? share => transform.LocalRotation = path(share)
            : share => transform.Rotation = path(share));
    }

    /// <summary>Always the local scale.</summary>
    public ValueTween Scale(SceneEntity target)
    {
        Transform transform = target.Transform;
        Vector3 from = transform.LocalScale, to = Goal(from);
        return Start(target, ValueTween.ScaleKind, share => transform.LocalScale = Vector3.Lerp(from, to, share));
    }

    private Func<float, Quaternion> Turn(Vector3 from)
    {
        Vector3 to = Goal(from);
        var turn = new Vector3(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z));
        return share => Rotations.Euler(from + turn * share);
    }

    private Func<float, Quaternion> Spin(Quaternion from)
    {
        (Vector3 axis, float degrees) = (Goal(Vector3.Zero), Number("rotation", 0f));
        return share => Rotations.Around(axis, degrees * share) * from;
    }

    private ValueTween Start(SceneEntity target, string kind, Action<float> apply)
    {
        (Ease ease, TweenLoop loop) = (Choice("easetype", Ease.EaseOutQuad), Choice("looptype", TweenLoop.None));
        ValueTween tween = ValueTween.Start(target, kind, Number("time", 1f), apply);
        (tween.Ease, tween.Loop, tween.RealTime) = (ease, loop, options.GetValueOrDefault("ignoretimescale") is true);
        return tween;
    }

    private Vector3 Goal(Vector3 current) => new(Number("x", current.X), Number("y", current.Y), Number("z", current.Z));

    private float Number(string key, float fallback) => options.TryGetValue(key, out object? value) ? Convert.ToSingle(value) : fallback;

    private T Choice<T>(string key, T fallback) where T : struct, Enum => options.GetValueOrDefault(key) switch
    {
        null => fallback,
        string name => Enum.Parse<T>(name, ignoreCase: true),
        var value => (T)value,
    };
}
