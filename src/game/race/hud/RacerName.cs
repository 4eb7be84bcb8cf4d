/*
 * Decides on each frame whether the label over one opponent is to be seen, and fills in its texts.
 * The target has to be set before Initialize, which places the label, attaches it and looks up the
 * player and the target's statistics; while any of these is missing, OnFrame does nothing.
 * Visibility is switched on the child objects and not on the label's own, so that OnFrame keeps
 * running and can bring them back.
 */
namespace Quarl;

/// <summary>A label over an opponent, with its rank, name and distance, shown while it is close in front of the player.</summary>
public sealed class RacerName : Component
{
    public DisplayMode displayMode;
    public Transform? target;
    public Statistics? target_stats;
    public TextMesh? racerPosition;
    public TextMesh? racerName;
    public TextMesh? racerDistance;
    public Vector3 positionOffset = new(0f, 1.5f, 0.5f);
    public float visibleDistance = 30f;
    public SceneObject? player;

    /// <summary>Which of the racers in view get a label.</summary>
    public enum DisplayMode
    {
        OnlyRankAhead,
        AlwaysDisplay,
    }

    protected override void OnFrame()
    {
        if (!player.Exists() || !target.Exists() || target_stats is null)
            return;

        float distance = Vector3.Distance(Transform.Position, player.Transform.Position);
        // A local Z of zero or more means that the target is level with the player or ahead. With
        // OnlyRankAhead, a player in rank 4 sees just the label of rank 3.
        bool isWanted = distance <= visibleDistance && player.Transform.PointToLocal(target.Position).Z >= 0f
            && (displayMode == DisplayMode.AlwaysDisplay || player.Get<Statistics>()?.rank == target_stats.rank + 1);
        if (isWanted)
        {
            racerPosition.Show($"{target_stats.rank}");
            racerName?.Text = target_stats.racerDetails.racerName;
            racerDistance.Show($"{(int)distance}M");
        }

        // The texts are kept up to date in any state, but are visible only while the race is
        // running.
        bool isShown = isWanted && RaceManager.instance.IfExists()?.raceState == RaceManager.RaceState.Racing;
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Owner.SetActive(isShown);
    }

    /// <summary>Attaches the label to <see cref="target"/>.</summary>
    public void Initialize()
    {
        if (!target.Exists())
            return;

        Transform.Position = target.LocalPosition + positionOffset;
        // Only the heading is taken from the target, so the label keeps its own tilt.
        Transform.EulerAngles = Transform.EulerAngles with { Y = target.EulerAngles.Y };
        Transform.SetParent(target);
        (target_stats, player) = (target.Get<Statistics>(), RaceTags.FindPlayer());
    }
}
