using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Content;

/// <summary>Lays the triggers that slow opponents for the bends: short ones in a row, each with the speed that suits its stretch.</summary>
public static class BrakeZones
{
    private const float ZoneLength = 16f;
    private const float ZoneHeight = 12f;

    /// <summary>Neighbours overlap by this share, or the outside of a bend would have gaps.</summary>
    private const float Overlap = 1.2f;

    public static SceneObject Build(RaceChoice race, SceneEntity parent)
    {
        (Circuit circuit, RacerTuning vehicle) = (race.Circuit, RacerTuning.Of(race.Vehicle));
        RacerTuning pace = RacerTuning.OfRivals(race.Vehicle).DrivenAt(race.Difficulty);
        var zones = new SceneObject("Brake Zones", parent) { Layer = GameLayers.Triggers };
        var size = new Vector3(circuit.Width + 2f * circuit.Runoff, ZoneHeight, ZoneLength * Overlap);
        foreach ((CircuitPoint point, Component rule) in race.InGearedCar ? ForGearedCars(circuit, pace, vehicle) : ForKit(circuit, pace))
        {
            SceneObject zone = new SceneObject("Brake Zone", zones).At(point.Position, Vector3.Up * point.Yaw);
            zone.Add(new BoxCollider { Size = size, IsTrigger = true });
            zone.Add(rule);
        }
        return zones;
    }

    private static IEnumerable<(CircuitPoint, Component)> ForKit(Circuit circuit, RacerTuning pace)
    {
        var profile = new SpeedProfile(circuit, pace);
        foreach (CircuitPoint point in circuit.Every(ZoneLength))
        {
            float speed = MathF.Min(profile.At(point.Distance), profile.At(point.Distance + ZoneLength / 2f));
            if (speed < pace.TopSpeed)
                yield return (point, new Brakezone { targetSpeed = speed * VehicleController.MilesPerHour });
        }
    }

    /// <summary>
    /// Their drivers brake by the share that they are over a zone's target, and open the throttle only by the share that they
    /// are under it. So a target lies well below the wanted speed where they must slow, and there is none where they may speed up.
    /// </summary>
    private static IEnumerable<(CircuitPoint, Component)> ForGearedCars(Circuit circuit, RacerTuning pace, RacerTuning car)
    {
        const float HoldingThrottle = 0.12f;

        // They ease on and off the pedals, and lose time by it that a bolder pace gives back.
        var profile = new SpeedProfile(circuit, pace.Scaled(speed: 1f, grip: 1.16f));
        float entry = profile.At(0f);
        foreach (CircuitPoint point in circuit.Every(ZoneLength))
        {
            float flatOut = MathF.Min(MathF.Sqrt(entry * entry + 2f * car.Acceleration * ZoneLength), pace.TopSpeed);
            float exit = MathF.Min(flatOut, profile.At(point.Distance + ZoneLength / 2f));
            if (exit < flatOut)
            {
                float pedal = MathF.Sqrt(Maths.Clamp01((entry * entry - exit * exit) / (2f * ZoneLength * car.Braking)));
                float target = (entry + exit) / 2f / (pedal > HoldingThrottle ? 1f + pedal : 1f - HoldingThrottle);
                yield return (point, new CarBrakeZone { TargetSpeed = target * GearedCar.SpeedUnit });
            }
            entry = exit;
        }
    }
}
