using Velm.Core;

namespace Hairpin.Game;

/// <summary>A race on a token track: its laps, its finish line and its vehicles.</summary>
internal sealed class RacingManager : Component
{
    private static RacingManager? instance;

    public int laps;

    /// <summary>They should lie on the track's first start point, where track positions wrap.</summary>
    public List<Checkline> finishChecklines = [];

    public List<VehicleRaceData> vehicles = [];
    public Track? track;

    public static RacingManager? Instance => instance;

    /// <summary>The track of the scene's race, once it has been laid out.</summary>
    internal static Track? BuiltTrack => instance?.track.IfExists() is { IsBuilt: true } built ? built : null;

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        instance = this;
    }

    protected override void OnDestroy()
    {
        Asserts.Assert(instance == this);
        if (instance == this)
            instance = null;
    }

    public void SendMessageToVehicles(string methodName, object? value = null, bool receiverRequired = true)
    {
        foreach (VehicleRaceData vehicle in vehicles)
            vehicle.IfExists()?.Send(methodName, value, receiverRequired);
    }

    /// <summary>Counts crossings both ways, so that backing over the line and driving on again earns no lap.</summary>
    public void CheckFinishLine(VehicleRaceData vehicle, ChecklinesManager.Message message, ref int finishlineCounter)
    {
        if (!finishChecklines.Contains(message.checkline))
            return;

        finishlineCounter = Math.Max(0, finishlineCounter + (message.front ? 1 : -1));
        if (message.front && finishlineCounter > vehicle.Lap)
            vehicle.Send(nameof(VehicleRaceData.OnNextLap), laps, receiverRequired: true);
    }
}
