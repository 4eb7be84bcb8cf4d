namespace Hairpin.Game;

/// <summary>A scene's registry of wheel templates. The first one created is the registered one.</summary>
public sealed class CustomizationManager : Component
{
    public List<SceneObject> wheels = [];

    public static CustomizationManager? Instance
    {
        get => field.IfExists();
        private set;
    }

    protected override void OnCreate() => Instance ??= this;
}
