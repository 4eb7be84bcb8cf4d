namespace Velm.Core;

/// <summary>A scene object and the name of the message that a signal sends it.</summary>
internal sealed class SignalTarget(SceneObject? _gameObject, string _method)
{
    public SceneObject? gameObject = _gameObject;
    public string method = _method;

    public SignalTarget() : this(null, "")
    {
    }
}
