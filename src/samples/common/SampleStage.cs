using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>The camera, sun and clock that samples stand on.</summary>
internal static class SampleStage
{
    /// <summary>A main camera that sees to the horizon, with the scene's ears on it.</summary>
    public static Camera AddCamera(float fieldOfView, string name = "Camera", SceneEntity? parent = null)
    {
        var eye = new SceneObject(name, parent) { Tag = Camera.MainTag };
        eye.Add<Listener>();
        return eye.Add(new Camera { FieldOfView = fieldOfView, Far = Environments.ViewDistance });
    }

    /// <summary>One for following a vehicle.</summary>
    public static Camera AddChaseCamera()
    {
        Camera camera = AddCamera(fieldOfView: 55f);
        camera.Near = 0.5f;
        return camera;
    }

    public static void AddSun(float elevation, float bearing) =>
        new SceneObject("Sun").At(default, new Vector3(elevation, bearing, 0f)).Add(new Light { Kind = LightKind.Directional });

    /// <summary>The framework's clocks, which here run on when the window loses the focus.</summary>
    public static void AddClocks() => new SceneObject("Clocks").Add(new TimeManager { managefocus = false });
}
