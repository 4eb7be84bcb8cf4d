namespace Hairpin.Game;

/// <summary>The sky, sun, fog and dressing of one environment.</summary>
public sealed class GameplaySkybox
{
    public EnvironmentEnum environment;
    public Sky? Sky;

    /// <summary>The object that carries the sun.</summary>
    public SceneObject? Light;

    public bool enableFog = true;
    public Color fogColor;
    public List<SceneObject> objectsToEnable = [];
    public List<SceneObject> objectsToDisable = [];
}
