namespace Hairpin.Game;

/// <summary>Puts a copy of a track under its object each time it is enabled.</summary>
internal sealed class TrackSpawner : Component
{
    public SceneObject? trackPrefab;

    // Tokens take their pose when they are created, so the copy has to be born in its place.
    protected override void OnEnable() => trackPrefab.IfExists()?.Clone(Transform.Position, Transform.Rotation, this);
}
