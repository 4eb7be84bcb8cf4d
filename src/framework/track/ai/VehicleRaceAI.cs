using Velm.Math;
using Velm.Racing;
using Region = Hairpin.Game.VehicleAISensor.Region;

namespace Hairpin.Game;

/// <summary>Chooses where the <see cref="VehicleAIBase"/> beside it drives: inside on curves, and round the car ahead.</summary>
internal sealed class VehicleRaceAI : Component
{
    private const float InsideLine = 0.4f;
    private const float OutermostLine = 0.9f;

    /// <summary>A nearer target makes for a sharper swerve.</summary>
    private const float PassingLookAhead = 0.33f;

    /// <summary>Metres: a passing line this near to a second car goes round that one too.</summary>
    private const float PassingRoom = 2f;

    private const float FollowDistance = 15f;
    private const float FollowSpeedMargin = 1f;

    /// <summary>Road widths to look ahead.</summary>
    public float lookAheadCoeff = 0.35f;

    /// <summary>Seconds of travel to look ahead, on top of that.</summary>
    public float lookAheddCoeffSpeed = 0.9f;

    /// <summary>How far beside another car it passes, as a trasversal.</summary>
    public float evadeWidth = 0.45f;

    private IVehiclePhysics? vehiclePhysics;
    private VehicleAIBase? aiBase;
    private VehicleTrackData? trackData;
    private EvadeDir evadeDir;

    /// <summary>The side on which the car ahead is being passed, kept for as long as one is ahead.</summary>
    private enum EvadeDir
    {
        None,
        Right,
        Left,
    }

    protected override void OnCreate() =>
        (vehiclePhysics, aiBase, trackData) = (Get<IVehiclePhysics>(), Get<VehicleAIBase>(), Get<VehicleTrackData>());

    protected override void OnFrame()
    {
        if (vehiclePhysics is null || !aiBase.Exists() || trackData is not { IsOnTrack: true, Token: { } token })
            return;

        float lookAhead = token.width * lookAheadCoeff + vehiclePhysics.CurrentSpeed * lookAheddCoeffSpeed;
        VehicleTrackData? ahead = Nearest(Region.FrontCenter);
        if (ahead is null)
            evadeDir = EvadeDir.None;
        else
            lookAhead *= PassingLookAhead;

        float line = ahead is null ? FreeLine(token) : PassingLine(trackData, ahead, token.width);
        if (trackData.EvaluateAt(trackData.TrackPosition + lookAhead, line, out VelmVector3 target, out _) is not null)
            aiBase.targetPosition = target;

        bool isClose = ahead?.TrackPosition - trackData.TrackPosition < FollowDistance;
        IVehiclePhysics? followed = isClose ? ahead?.Get<IVehiclePhysics>() : null;
        aiBase.targetSpeed = followed?.CurrentSpeed - FollowSpeedMargin ?? VehicleAIBase.NoTargetSpeed;
        aiBase.forceBrake = followed is not null;
    }

    public void SetAIEnabled(bool flag) => Enabled = flag;

    public void DisableInputs() => Enabled = false;

    private VehicleTrackData? Nearest(Region region) =>
        aiBase?.sensor.IfExists()?.GetNearestNeighbour(region)?.Get<VehicleTrackData>();

    private float FreeLine(Token token)
    {
        bool isClear = Nearest(Region.FrontLeft) is null && Nearest(Region.FrontRight) is null;
        return isClear && token.type == Token.TokenType.Curve ? -token.curveDir * InsideLine : 0f;
    }

    private float PassingLine(VehicleTrackData own, VehicleTrackData ahead, float roadWidth)
    {
        if (evadeDir == EvadeDir.None)
            evadeDir = own.Trasversal >= ahead.Trasversal ? EvadeDir.Right : EvadeDir.Left;

        (float step, Region side) = evadeDir == EvadeDir.Right ? (evadeWidth, Region.FrontRight) : (-evadeWidth, Region.FrontLeft);
        float line = ahead.Trasversal + step;
        if (Nearest(side) is { } second && MathF.Abs(roadWidth * (line - second.Trasversal) * 0.5f) < PassingRoom)
            line = second.Trasversal + step;
        return Maths.Clamp(line, -OutermostLine, OutermostLine);
    }
}
