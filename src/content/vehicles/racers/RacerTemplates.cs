using static Quarl.OpponentControl;
using static Quarl.RaceManager;

namespace Hairpin.Content;

/// <summary>The templates from which a race spawns its vehicles: a <see cref="Racer"/>, a fitting that makes it go, and a driver.</summary>
public static class RacerTemplates
{
    /// <summary>Only the kit's car drifts, so for a drift race a rider borrows the first car of the garage.</summary>
    public static VehicleInfo Entered(VehicleInfo owned, RaceType raceType) =>
        raceType == RaceType.Drift && owned.IsBike ? VehicleCatalogue.All.First(vehicle => !vehicle.IsBike) : owned;

    public static bool RidesPhysicsBike(VehicleInfo owned, RaceType raceType) =>
        owned.Controller == ControllerKind.PhysicsBike && !NeedsKit(raceType);

    public static bool DrivesGearedCar(VehicleInfo owned, RaceType raceType) =>
        owned.Controller == ControllerKind.PluginCar && !NeedsKit(raceType);

    public static SceneObject Player(VehicleInfo owned, RaceType raceType) => Template.Build(() =>
    {
        VehicleInfo vehicle = Entered(owned, raceType);
        var racer = new Racer(vehicle, vehicle.Paint, RacerTuning.Of(vehicle), isPlayer: true);
        if (RidesPhysicsBike(owned, raceType))
            PhysicsBikeFitting.Fit(racer);
        else if (DrivesGearedCar(owned, raceType))
            GearedCarFitting.Fit(racer);
        else
            FitKit(racer, raceType);
        Drivers.SeatPlayer(racer);
        Scrapes.Fit(racer);
        if (vehicle == owned)
            racer.FitSavedRims();
        return racer.Root;
    });

    /// <summary>
    /// Rivals in the same model as the player's, one for each of the other paints. Each is a little slower than the last.
    /// </summary>
    public static List<SceneObject> Opponents(VehicleInfo vehicle, RaceType raceType, AiDifficulty difficulty) =>
        [.. VehicleCatalogue.RivalPaints(vehicle).Select((paint, place) => DrivesGearedCar(vehicle, raceType)
            ? GearedOpponent(vehicle, paint, difficulty, place)
            : Opponent(vehicle, paint, raceType, difficulty, place))];

    /// <summary>Only the kit's controllers record a ghost, score at speed traps and drift, so those races fit them instead.</summary>
    private static bool NeedsKit(RaceType raceType) => raceType is RaceType.TimeTrial or RaceType.SpeedTrap or RaceType.Drift;

    /// <param name="place">In the pecking order, from 0 for the best.</param>
    private static SceneObject Opponent(VehicleInfo vehicle, Color paint, RaceType raceType, AiDifficulty difficulty, int place) =>
        Template.Build(() =>
        {
            var racer = new Racer(vehicle, paint, RacerTuning.OfRivals(vehicle).ForOpponent(difficulty, place), isPlayer: false);
            FitKit(racer, raceType);
            Drivers.SeatOpponent(racer, difficulty, place);
            return racer.Root;
        });

    private static SceneObject GearedOpponent(VehicleInfo vehicle, Color paint, AiDifficulty difficulty, int place) => Template.Build(() =>
    {
        var racer = new Racer(vehicle, paint, RacerTuning.Of(vehicle), isPlayer: false);
        GearedCarFitting.Fit(racer);
        Drivers.SeatGearedCarOpponent(racer, RacerTuning.OfRivals(vehicle).ForOpponent(difficulty, place).TopSpeed, place);
        return racer.Root;
    });

    private static void FitKit(Racer racer, RaceType raceType)
    {
        VehicleInfo vehicle = racer.Model.Info;
        if (vehicle.IsBike)
            KitBikeFitting.Fit(racer, RidesPhysicsBike(vehicle, raceType) ? KitBikeFitting.BallastedMass : KitBikeFitting.UsualMass);
        else
            KitCarFitting.Fit(racer, forDrifting: racer.IsPlayer && raceType == RaceType.Drift);
    }
}
