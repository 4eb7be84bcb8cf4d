using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Content;

/// <summary>The rev counter of the car plugin's car. It reads the car above it, so its canvas rides on the player's template.</summary>
internal static class GearedCarGauges
{
    private static readonly DialFace Face = new(Max: 12f, Step: 2f, RedFrom: 10f, FirstAngle: -120f, LastAngle: 120f);

    public static void Build(SceneObject playerTemplate)
    {
        const float RedLineShare = 0.9f;
        SceneObject canvas = Ui.NewCanvas("Dashboard", parent: playerTemplate);
        SceneObject shown = ShownWhile.Group(canvas, "Gauges",
            () => RaceManager.instance is { raceState: RaceManager.RaceState.Racing, raceCompleted: false });
        Dial dial = shown.AddDial("Rev counter", DrivingHud.GaugeSpot, Face, unit: "");
        dial.Root.Add(new CarDashboard
        {
            Needle = dial.Needle.Transform,
            NeedleAngles = (Face.FirstAngle, float.Lerp(Face.FirstAngle, Face.LastAngle, RedLineShare)),
            Gear = dial.Gear,
            Throttle = dial.Reserve,
        });

        // The game writes the unit at size 200, so the label is set huge and scaled down.
        const float Shrink = 0.07f;
        (dial.Value.Size, dial.Value.Transform.LocalScale) = (36f / Shrink, new Vector3(Shrink));
        dial.Value.Require<Widget>().Size = new Vector2(100f, 76f) / Shrink;
        dial.Value.Transform.LocalPosition = Vector3.Zero;
        dial.Value.Owner.Add<SpeedIndicator>();
    }
}
