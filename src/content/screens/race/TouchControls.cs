using Quarl;
using static Quarl.UIButton;

namespace Hairpin.Content;

/// <summary>The on-screen driving controls: one panel for steering by buttons, and one for steering by tilt.</summary>
internal static class TouchControls
{
    private const float Edge = 28f;
    private const float Large = 128f;
    private const float Small = 88f;

    /// <summary>As quick as a key's ramp.</summary>
    private const float Sensitivity = 4f;

    public static SceneObject Build(SceneObject canvas, RaceChoice race)
    {
        // The manager binds only what is active, so the controls fade out of reach instead of being switched off.
        canvas.Add(new DrivingOnly(canvas.Add<CanvasGroup>()));
        SceneObject touch = canvas.AddGroup("Touch", Spot.Fill()), tilt = canvas.AddGroup("Tilt", Spot.Fill()).Hidden();
        bool pedalsOnLeft = Preferences.GetInt("LEFT_HANDED") >= 1;

        Spot steering = pedalsOnLeft ? Spot.BottomRight(Edge, Edge, Large, Large).Across(-1) : Spot.BottomLeft(Edge, Edge, Large, Large);
        AddPad(touch, ButtonAction.SteerLeft, Icons.Left, steering);
        AddPad(touch, ButtonAction.SteerRight, Icons.Right, steering.Across(1));
        AddPad(touch, ButtonAction.Brake, Icons.Brake, Corner(pedalsOnLeft, Edge + Large + Theme.Gap, Edge, Large));
        AddPad(tilt, ButtonAction.Brake, Icons.Brake, Corner(!pedalsOnLeft, Edge, Edge, Large));

        const float UpperRow = Edge + Large + Theme.Gap;
        AddPad(canvas, ButtonAction.Accelerate, Icons.Throttle, Corner(pedalsOnLeft, Edge, Edge, Large));
        AddPad(canvas, ButtonAction.Nitro, Icons.Nitro, Corner(pedalsOnLeft, Edge + 20f, UpperRow, Small), Theme.Cool);
        if (race.HasHandbrake)
            AddPad(canvas, ButtonAction.Handbrake, Icons.Handbrake, Corner(pedalsOnLeft, UpperRow + 20f, UpperRow, Small));

        Spot tool = Spot.TopRight(Edge, 172f, 60f, 60f);
        AddPad(canvas, ButtonAction.Pause, Icons.Pause, tool);
        AddPad(canvas, ButtonAction.SwitchCamera, Icons.Camera, tool.Across(-1)).Add<CameraSwitcher>();
        AddPad(canvas, ButtonAction.Respawn, Icons.Restart, tool.Across(-2));
        // The choice of tilt steering does not reach the physics bike, so it keeps its steering pads.
        canvas.Add(race.OnPhysicsBike ? new MobileControlManager() : new MobileControlManager { touchPanel = touch, tiltPanel = tilt });
        return canvas;
    }

    private static Spot Corner(bool onLeft, float x, float y, float side) =>
        onLeft ? Spot.BottomLeft(x, y, side, side) : Spot.BottomRight(x, y, side, side);

    private static SceneObject AddPad(SceneObject panel, ButtonAction action, Sprite icon, Spot spot, Color? color = null) =>
        panel.AddTouchPad($"{action}", icon, spot, color).Owner
            .Add(new UIButton { buttonAction = action, inputSensitivity = Sensitivity }).Owner;

    private sealed class DrivingOnly(CanvasGroup controls) : Component
    {
        protected override void OnAfterFrame() =>
            controls.Alpha = RaceManager.instance is { raceState: RaceManager.RaceState.Racing, raceCompleted: false } ? 1f : 0f;
    }
}
