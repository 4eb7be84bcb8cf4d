using Hairpin.Plugins;
using Quarl;
using static Quarl.UIButton;
using StoredKeys = Hairpin.Game.StoredKeys;

namespace Hairpin.Content;

/// <summary>The on-screen driving controls: one panel for steering by buttons, and one for steering by tilt.</summary>
internal static class TouchControls
{
    private const float Edge = 28f;
    private const float Large = 128f;
    private const float Small = 88f;
    private const float UpperRow = Edge + Large + Theme.Gap;

    /// <summary>As quick as a key's ramp.</summary>
    private const float Sensitivity = 4f;

    public static SceneObject Build(SceneObject canvas, RaceChoice race)
    {
        // The manager binds only what is active, so the controls fade out of reach instead of being switched off.
        canvas.Add(new DrivingOnly(canvas.Add<CanvasGroup>()));
        Spot tool = Spot.TopRight(Edge, 172f, 60f, 60f);
        AddPad(canvas, ButtonAction.Pause, Icons.Pause, tool);
        AddPad(canvas, ButtonAction.SwitchCamera, Icons.Camera, tool.Across(-1)).Add<CameraSwitcher>();
        AddPad(canvas, ButtonAction.Respawn, Icons.Restart, tool.Across(-2));
        if (race.InGearedCar)
            AddGearedCarPanel(canvas, tool.Across(-3));
        else
            AddKitPanels(canvas, race);
        return canvas;
    }

    private static void AddKitPanels(SceneObject canvas, RaceChoice race)
    {
        SceneObject touch = canvas.AddGroup("Touch", Spot.Fill()), tilt = canvas.AddGroup("Tilt", Spot.Fill()).Hidden();
        bool pedalsOnLeft = Preferences.GetInt(StoredKeys.LeftHanded) >= 1;

        Spot steering = pedalsOnLeft
            ? Spot.BottomRight(Edge, Edge, Large, Large).Across(-1)
            : Spot.BottomLeft(Edge, Edge, Large, Large);
        AddPad(touch, ButtonAction.SteerLeft, Icons.Left, steering);
        AddPad(touch, ButtonAction.SteerRight, Icons.Right, steering.Across(1));
        AddPad(touch, ButtonAction.Brake, Icons.Brake, Corner(pedalsOnLeft, Edge + Large + Theme.Gap, Edge, Large));
        AddPad(tilt, ButtonAction.Brake, Icons.Brake, Corner(!pedalsOnLeft, Edge, Edge, Large));

        AddPad(canvas, ButtonAction.Accelerate, Icons.Throttle, Corner(pedalsOnLeft, Edge, Edge, Large));
        AddPad(canvas, ButtonAction.Nitro, Icons.Nitro, Corner(pedalsOnLeft, Edge + 20f, UpperRow, Small), Theme.Cool);
        if (race.HasHandbrake)
            AddPad(canvas, ButtonAction.Handbrake, Icons.Handbrake, Corner(pedalsOnLeft, UpperRow + 20f, UpperRow, Small));

        // The choice of tilt steering does not reach the physics bike, so it keeps its steering pads.
        canvas.Add(race.OnPhysicsBike ? new MobileControlManager() : new MobileControlManager { touchPanel = touch, tiltPanel = tilt });
    }

    /// <summary>It is laid out for the right hand, and mirrors itself.</summary>
    private static void AddGearedCarPanel(SceneObject canvas, Spot switchSpot)
    {
        SceneObject panel = canvas.AddGroup("Car buttons", Spot.Fill());
        Spot steering = Corner(onLeft: true, Edge, Edge, Large), brake = Corner(onLeft: false, UpperRow, Edge, Large);
        panel.Add(new CarButtonPanel
        {
            Left = Pad("SteerLeft", Icons.Left, steering),
            Right = Pad("SteerRight", Icons.Right, steering.Across(1)),
            Gas = Pad("Accelerate", Icons.Throttle, Corner(onLeft: false, Edge, Edge, Large)),
            Brake = Pad("Brake", Icons.Brake, brake),
            Handbrake = Pad("Handbrake", Icons.Handbrake, Corner(onLeft: false, Edge + 20f, UpperRow, Small)),
            // The brake keeps its offset from the bottom right corner, which in this box brings it to the screen's left edge.
            TiltBrakePlace = panel.AddGroup("Brake for tilt", Spot.BottomLeft(0f, 0f, Edge + Large + UpperRow, Large)).Transform,
            SwitchButton = canvas.AddTouchPad("SwitchSteering", Icons.Tilt, switchSpot).Require<Button>(),
            SteersByTilt = Preferences.GetText(StoredKeys.MobileControlType) == "Tilt",
        });
        canvas.Add<MobileControlManager>();

        CarButton Pad(string name, Sprite icon, Spot spot) => panel.AddTouchPad(name, icon, spot).Owner.Add<CarButton>();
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
