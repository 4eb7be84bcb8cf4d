using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>Lays the triggers that slow opponents for the bends: short ones in a row, each with the speed that suits its stretch.</summary>
public static class BrakeZones
{
    private const float ZoneLength = 16f;
    private const float ZoneHeight = 12f;

    /// <summary>Neighbours overlap by this share, or the outside of a bend would have gaps.</summary>
    private const float Overlap = 1.2f;

    /// <summary>For opponents of a vehicle's kind.</summary>
    public static SceneObject Build(Circuit circuit, VehicleInfo vehicle, OpponentControl.AiDifficulty difficulty, SceneEntity? parent = null)
    {
        RacerTuning pace = RacerTuning.Of(vehicle).DrivenAt(difficulty);
        var profile = new SpeedProfile(circuit, pace);
        var zones = new SceneObject("Brake Zones", parent) { Layer = GameLayers.Triggers };
        var size = new Vector3(circuit.Width + 2f * circuit.Runoff, ZoneHeight, ZoneLength * Overlap);
        foreach (CircuitPoint point in circuit.Every(ZoneLength))
        {
            float speed = MathF.Min(profile.At(point.Distance), profile.At(point.Distance + ZoneLength / 2f));
            if (speed >= pace.TopSpeed)
                continue;

            SceneObject zone = new SceneObject("Brake Zone", zones).At(point.Position, Vector3.Up * point.Yaw);
            zone.Add(new BoxCollider { Size = size, IsTrigger = true });
            zone.Add(new Brakezone { targetSpeed = speed * VehicleController.MilesPerHour });
        }
        return zones;
    }
}
