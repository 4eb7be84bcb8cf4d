namespace Quarl;

/// <summary>Records the player's lap in a time trial; on a copy of the vehicle, drives the recorded lap once and vanishes.</summary>
public sealed class GhostVehicle : Component
{
    /// <summary>The lap being recorded, or on a ghost the lap being driven.</summary>
    public List<VehicleState> vehicleState = [];

    /// <summary>The best lap.</summary>
    [Transient] public List<VehicleState> vehicleStateCache = [];

    public bool record;
    public bool play;
    public int CurrentFrame;

    private VehicleController? vehicle;

    protected override void OnStart()
    {
        vehicle = Get<VehicleController>();
        CurrentFrame = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (record)
            Record();
        if (play)
            Playback();
    }

    public void Record()
    {
        if (vehicle is not null)
            vehicleState.Add(VehicleState.Of(vehicle));
    }

    public void Playback()
    {
        if (++CurrentFrame >= vehicleState.Count - 1 || vehicle is null)
        {
            Owner.Destroy();
            return;
        }

        vehicle.controllable = true;
        vehicleState[CurrentFrame].SetVehicleStateFromReplayFrame(vehicle, normalSpeed: true);
    }

    public void CacheValues() => vehicleStateCache = [.. vehicleState];

    public void UseCachedValues()
    {
        if (vehicleStateCache.Count > 0)
            vehicleState = [.. vehicleStateCache];
    }

    public void ClearValues() => vehicleState.Clear();

    /// <summary>Strips the copy of all that would make it count as a racer, be heard or leave a trace.</summary>
    public void StartGhost()
    {
        (record, play) = (false, true);
        foreach (Component part in AllInChildren<Component>(includeInactive: true))
        {
            switch (part)
            {
                case Statistics or ProgressTracker:
                    part.DestroyNow();
                    break;
                case SoundSource source:
                    source.Mute = true;
                    break;
                case Particles or Hairpin.Plugins.Precipitation:
                    part.Owner.SetActive(false);
                    break;
                case WaypointArrow or Wheels:
                    part.Enabled = false;
                    break;
                case VehicleController controller:
                    controller.brakelightGroup.IfExists()?.Destroy();
                    controller.brakelightGroup = null;
                    break;
            }
        }
    }
}
