namespace EndlessMode;

/// <summary>The road's lanes, and the one that the player has chosen.</summary>
public sealed class LaneManager : Component
{
    /// <summary>From left to right.</summary>
    public List<Transform> totalLanes = [];

    public int currentLane = 2;

    public static LaneManager? Instance { get => field.IfExists(); private set; }

    public Transform CurrentLane => totalLanes[currentLane];

    public int CurrentLaneIndex => currentLane;

    public bool IsInFirstLane => currentLane == 0;

    public bool IsInLastLane => currentLane == totalLanes.Count - 1;

    protected override void OnCreate() => Instance ??= this;

    public Transform SwitchToLeftLane() => Shift(-1);

    public Transform SwitchToRightLane() => Shift(1);

    /// <summary>Inwards from an edge, and otherwise to the right two times in three.</summary>
    public Transform AutoSwitchLaneRandomly() => Shift(IsInFirstLane ? 1 : IsInLastLane || Chance.Whole(0, 3) == 1 ? -1 : 1);

    private Transform Shift(int step)
    {
        currentLane = Maths.Clamp(currentLane + step, 0, totalLanes.Count - 1);
        return CurrentLane;
    }
}
