using Velm.Core;
using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

/// <summary>
/// A flat piece of road, straight or curved, that starts at its object and runs along its z axis. A point on it has a
/// longitudinal from 0 at the start to 1 at the end, and a trasversal from -1 at the left edge to 1 at the right.
/// </summary>
internal sealed partial class Token : Component
{
    /// <summary>The category of the level object beside a token.</summary>
    public const string Category = "tokens";

    private static int uniqueIdCounter;

    public TokenType type;

    /// <summary>Metres: the length of a straight, or the radius of a curve's centre line.</summary>
    public float lengthOrRadius;

    public float width;

    /// <summary>Degrees, and less than 180: beyond that a point reads as lying before the start.</summary>
    public float arcAngle;

    /// <summary>1 turns left and -1 right.</summary>
    public float curveDir;

    public List<Token> prevLinks = [];
    public List<Token> nextLinks = [];

    [Transient] private readonly int uniqueId = uniqueIdCounter++;
    private VelmMatrix4x4 matWorld;
    private VelmMatrix4x4 matInvWorld;
    [Transient] private TrackBranch? trackBranch;
    [Transient] private int trackBranchIndex = -1;

    /// <summary>The shape of a token.</summary>
    public enum TokenType
    {
        Rect,
        Curve,
    }

    public int UniqueId => uniqueId;
    public bool IsTrackToken => trackBranchIndex != -1;
    public TrackBranch? TrackBranch => trackBranch;
    public int TrackBranchIndex => trackBranchIndex;

    /// <summary>Metres along the centre line. Setting a curve's keeps its radius.</summary>
    public float Length
    {
        get => type switch
        {
            TokenType.Rect => lengthOrRadius,
            TokenType.Curve => arcAngle * VelmMath.ToRadians * lengthOrRadius,
            _ => 0f,
        };
        set
        {
            if (type == TokenType.Rect)
                lengthOrRadius = value;
            else if (type == TokenType.Curve)
                arcAngle = value / (lengthOrRadius * VelmMath.ToRadians);
        }
    }

    /// <summary>What a curve turns about, in the world.</summary>
    public VelmVector3 Center
    {
        get
        {
            Asserts.Assert(type == TokenType.Curve);
            return matWorld.position - matWorld.xAxis * (lengthOrRadius * curveDir);
        }
    }

    protected override void OnCreate() => OnMove();

    public void OnInit() => Get<LevelObject>()?.Bounds = ComputeBounds();

    /// <summary>Takes the object's pose, which is not looked at again until the next call.</summary>
    public void OnMove()
    {
        matWorld = Transform.LocalToWorld;
        matInvWorld = matWorld.inverseFast;
    }

    /// <summary>Coordinates beyond the token's edges give points beyond them.</summary>
    public void TokenToWorld(float longitudinal, float trasversal, out VelmVector3 position, out VelmVector3 tangent)
    {
        float across = width * trasversal * 0.5f;
        switch (type)
        {
            case TokenType.Rect:
                position = matWorld.MultiplyPoint3x4(across, 0f, lengthOrRadius * longitudinal);
                tangent = matWorld.zAxis;
                break;
            case TokenType.Curve:
                VelmQuaternion turn = VelmQuaternion.AngleAxis(-arcAngle * curveDir * longitudinal, VelmVector3.up);
                VelmVector3 center = VelmVector3.left * (curveDir * lengthOrRadius);
                position = matWorld.MultiplyPoint3x4(center + turn * (VelmVector3.right * across - center));
                tangent = matWorld.MultiplyVector(turn * VelmVector3.forward);
                break;
            default:
                position = tangent = VelmVector3.zero;
                break;
        }
    }

    /// <summary>Points beyond the token's edges give coordinates beyond them.</summary>
    public void WorldToToken(VelmVector3 worldPos, out float longitudinal, out float trasversal)
    {
        switch (type)
        {
            case TokenType.Rect:
                VelmVector3 local = matInvWorld.MultiplyPoint3x4(worldPos);
                (longitudinal, trasversal) = (local.z / lengthOrRadius, 2f * local.x / width);
                break;
            case TokenType.Curve:
                VelmVector3 center = Center;
                VelmVector3 toStart = (matWorld.position - center) with { y = 0f };
                VelmVector3 toPoint = (worldPos - center) with { y = 0f };
                longitudinal = -curveDir * YawBetween(toStart, toPoint) / arcAngle;
                trasversal = curveDir * 2f * (toPoint.magnitude - lengthOrRadius) / width;
                break;
            default:
                longitudinal = trasversal = 0f;
                break;
        }
    }

    /// <summary>The box around the road's surface, flat at height 0 wherever the road is.</summary>
    public VelmBounds ComputeBounds()
    {
        VelmBounds bounds = default;
        bounds.Reset();
        IncludeEdges(0f);
        IncludeEdges(1f);
        if (type == TokenType.Curve)
        {
            // An arc reaches furthest along one axis where it runs parallel to the other.
            float heading = YawBetween(VelmVector3.forward, matWorld.zAxis);
            for (float turned = Maths.Repeat(curveDir * heading, 90f); turned < arcAngle; turned += 90f)
                IncludeEdges(turned / arcAngle);
        }
        return bounds;

        void IncludeEdges(float longitudinal)
        {
            bounds.Encapsulate(PointAt(longitudinal, -1f) with { Y = 0f });
            bounds.Encapsulate(PointAt(longitudinal, 1f) with { Y = 0f });
        }
    }

    /// <summary>As <see cref="TokenToWorld"/>, without the tangent.</summary>
    public Vector3 PointAt(float longitudinal, float trasversal)
    {
        TokenToWorld(longitudinal, trasversal, out VelmVector3 position, out _);
        return position;
    }

    internal void LinkToTrack(TrackBranch branch, int index) => (trackBranch, trackBranchIndex) = (branch, index);

    /// <summary>Degrees to the right. An arc cosine would be centimetres out near a curve's start, where tokens meet.</summary>
    private static float YawBetween(VelmVector3 from, VelmVector3 to) =>
        VelmMath.Atan2(VelmVector3.Cross(from, to).y, from.x * to.x + from.z * to.z) * VelmMath.ToDegrees;
}
