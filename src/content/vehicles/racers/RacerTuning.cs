using Quarl;

namespace Hairpin.Content;

/// <summary>What a vehicle can do on asphalt. It follows from the showroom's bars, so they cannot lie.</summary>
/// <param name="TopSpeed">Metres a second, without nitro.</param>
/// <param name="Acceleration">Metres a second squared, from rest.</param>
/// <param name="Cornering">Metres a second squared, sideways at full lock.</param>
/// <param name="Braking">Metres a second squared.</param>
public sealed record RacerTuning(float TopSpeed, float Acceleration, float Cornering, float Braking)
{
    /// <summary>The share of a vehicle's lead over the first of the garage that its rivals have too.</summary>
    private const float RivalsShareOfLead = 0.7f;

    /// <summary>In slow bends the physics bike turns less sharply than the kit's bikes that it races, so they ease off there.</summary>
    private const float GripAgainstPhysicsBike = 0.9f;

    private static readonly RacerTuning EmptyBars = new(31f, 3.5f, 10f, 8f);
    private static readonly RacerTuning FullBars = new(76f, 12.5f, 28f, 23f);

    public static RacerTuning Of(VehicleInfo vehicle) => new(
        float.Lerp(EmptyBars.TopSpeed, FullBars.TopSpeed, vehicle.Stats.Speed),
        float.Lerp(EmptyBars.Acceleration, FullBars.Acceleration, vehicle.Stats.Acceleration),
        float.Lerp(EmptyBars.Cornering, FullBars.Cornering, vehicle.Stats.Handling),
        float.Lerp(EmptyBars.Braking, FullBars.Braking, vehicle.Stats.Braking));

    /// <summary>Rivals drive the player's model in a milder tune, so that a better vehicle makes a race easier to win.</summary>
    public static RacerTuning OfRivals(VehicleInfo vehicle)
    {
        (RacerTuning own, RacerTuning stock) = (Of(vehicle), Of(VehicleCatalogue.All[0]));
        float grip = vehicle.Controller == ControllerKind.PhysicsBike ? GripAgainstPhysicsBike : 1f;
        return new(Milder(own.TopSpeed, stock.TopSpeed), Milder(own.Acceleration, stock.Acceleration),
            grip * Milder(own.Cornering, stock.Cornering), grip * Milder(own.Braking, stock.Braking));

        static float Milder(float own, float stock) => MathF.Min(own, float.Lerp(stock, own, RivalsShareOfLead));
    }

    /// <summary>How much of that an opponent dares to use. Even the best leave a clean driver in the same vehicle room to win.</summary>
    public RacerTuning DrivenAt(OpponentControl.AiDifficulty difficulty) => difficulty switch
    {
        OpponentControl.AiDifficulty.Easy => Scaled(speed: 0.83f, grip: 0.53f),
        OpponentControl.AiDifficulty.Hard => Scaled(speed: 0.97f, grip: 0.88f),
        _ => Scaled(speed: 0.89f, grip: 0.7f),
    };

    /// <summary>
    /// The vehicle of the opponent at a place in the pecking order, from 0. The best get away from the grid with the player and the
    /// rest string out behind, to be caught one by one. It keeps its whole grip as a reserve: the brake zones set its pace in bends.
    /// </summary>
    public RacerTuning ForOpponent(OpponentControl.AiDifficulty difficulty, int place)
    {
        // The easier drivers never open the throttle fully, which their engines make up for.
        (float power, float lostPerPlace) = difficulty switch
        {
            OpponentControl.AiDifficulty.Easy => (1.65f, 0.045f),
            OpponentControl.AiDifficulty.Hard => (1.1f, 0.018f),
            _ => (1.35f, 0.03f),
        };
        float share = 1f - lostPerPlace * place;
        return this with { TopSpeed = DrivenAt(difficulty).TopSpeed * share, Acceleration = Acceleration * power * share * share };
    }

    public RacerTuning Scaled(float speed, float grip) => new(TopSpeed * speed, Acceleration, Cornering * grip, Braking * grip);
}
