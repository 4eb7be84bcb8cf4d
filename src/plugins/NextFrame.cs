namespace Hairpin.Plugins;

/// <summary>Delivers a service's answer in the next frame, on the main thread, whatever the time scale and the scene are by then.</summary>
internal sealed class NextFrame : Component
{
    private static NextFrame? courier;

    public static void Call(Action answer)
    {
        courier = courier.IfExists() ?? new SceneObject("Service callbacks") { KeptAcrossLoads = true }.Add<NextFrame>();
        courier.CallAfter(0f, answer);
    }
}
