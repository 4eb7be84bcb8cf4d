namespace Velm.Core;

/// <summary>The base of a component that a scene has one of. Overrides of the two hooks must call the base's.</summary>
internal abstract class Manager<T> : Component where T : Manager<T>
{
    private static T? instance;

    /// <summary>The registered manager; before it is created, whichever a search of the scene finds.</summary>
    public static T? Get() => instance ?? Stage.First<T>();

    protected override void OnCreate() => instance = (T)this;

    protected override void OnDestroy() => instance = null;
}
