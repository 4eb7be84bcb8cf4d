using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

/// <summary>Where a vehicle is on the track. Off the tokens it keeps its last branch and track position.</summary>
internal sealed class VehicleTrackData : Component
{
    /// <summary>The vehicle is only found on, and only led along, branches that share a bit with this.</summary>
    public int branchesMask = TrackBranch.AnyBranch;

    public bool alwaysUpdate = true;

    [Transient] private readonly TokensManager.TokenHit lastTokenHit = new();
    [Transient] private TrackBranch? trackBranch;
    [Transient] private float trackPos;

    public TrackBranch? TrackBranch => trackBranch;

    /// <summary>From 0 at the track's first start point up to its length.</summary>
    public float TrackPosition => trackPos;

    public bool IsOnToken => lastTokenHit.token is not null;
    public bool IsOnTrack => trackBranch is not null;
    public Token? Token => lastTokenHit.token;
    public float Longitudinal => lastTokenHit.longitudinal;
    public float Trasversal => lastTokenHit.trasversal;
    public VelmVector3 TokenPosition => lastTokenHit.position;
    public VelmVector3 TokenTangent => lastTokenHit.tangent;

    protected override void OnFrame() => ForceUpdate();

    public void OnPostInit() => UpdateTrackData();

    /// <summary>Does now what each frame does, which is nothing without <see cref="alwaysUpdate"/>.</summary>
    public void ForceUpdate()
    {
        if (alwaysUpdate)
            UpdateTrackData();
    }

    public void UpdateTrackData()
    {
        TokensManager.Instance?.Follow(Transform.Position, branchesMask, lastTokenHit);
        if (Token is { TrackBranch: { } branch } token && RacingManager.BuiltTrack is { } track)
        {
            trackBranch = branch;
            trackPos = track.Wrap(branch.GetTrackPosition(token, Longitudinal) - track.GetStartOffset());
        }
    }

    /// <summary>The road at a track position along this vehicle's branches; none before it has been on the track.</summary>
    internal Token? EvaluateAt(float trackPosition, float trasversal, out VelmVector3 position, out VelmVector3 tangent)
    {
        position = tangent = VelmVector3.zero;
        return RacingManager.BuiltTrack?.EvaluateAt(trackBranch, trackPosition, trasversal, branchesMask, out position, out tangent);
    }
}
