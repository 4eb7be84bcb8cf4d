using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The physics bike's part of the HUD: its rev counter, its siren button and the link from the touch pads.</summary>
internal static class BikeGauges
{
    public static void Build(SceneObject panel, VehicleInfo bike)
    {
        // The bike has a speed unit of its own, so the dial names none.
        Dial dial = panel.AddDial("Rev counter", DrivingHud.GaugeSpot, DialFace.Revs, unit: "");
        // The gear is written in green or red, which needs a dark plate.
        dial.Gear.InParents<Image>()?.Color = Theme.Night;
        BikeCamera gauges = dial.Root.Add(new BikeCamera
        {
            BikeUI = { tachometerNeedle = dial.Needle, barShiftGUI = dial.Reserve, speedText = dial.Value, GearText = dial.Gear },
            // A patrol bike starts with its lights on.
            PLValue = 1,
        });

        if (App.IsTouchDevice)
            dial.Root.Add(new PadRelay(gauges));
        if (bike.Model.Shape().Bike?.Beacons is [_, ..])
            AddSirenButton(panel, gauges);
    }

    private static void AddSirenButton(SceneObject panel, BikeCamera gauges)
    {
        Spot spot = App.IsTouchDevice ? Spot.TopRight(28f, 244f, 60f, 48f) : Spot.BottomRight(28f, 252f, 56f, 44f);
        panel.AddIconButton("Siren", Icons.Speaker, spot, gauges.PoliceLightSwitch).Unfocusable().WithShortcuts(Key.L, Key.PadX);
        if (App.IsTouchDevice)
            return;

        SceneObject hint = panel.AddGroup("Siren key", Spot.BottomRight(92f, 262f, 40f, 24f));
        hint.Add(new PackedRow { Alignment = Alignment.Right });
        hint.AddKeyCap("L");
    }

    /// <summary>The bike does not read the race kit's pads itself.</summary>
    private sealed class PadRelay(BikeCamera bike) : Component
    {
        protected override void OnFrame()
        {
            if (InputManager.instance.IfExists()?.mobileInput is not { } pads)
                return;

            float braking = pads.brake?.inputValue ?? 0f;
            bike.BikeAccelForward(braking > 0f ? 0f : pads.accelerate?.inputValue ?? 0f);
            bike.BikeAccelBack(-braking);
            bike.BikeSteer(pads.steerRight?.inputValue - pads.steerLeft?.inputValue ?? 0f);
            bike.BikeHandBrake(pads.handBrake is { buttonPressed: true });
            bike.BikeShift(pads.nitro is { buttonPressed: true });
        }
    }
}
