using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

// Where the body and the wheels are, and the visuals that show it. All as of the start of the last physics step.
internal partial class VehiclePhysics
{
    /// <summary>One wheel model serves both sides: on the right it is turned round.</summary>
    private static readonly VelmQuaternion HalfTurn = VelmQuaternion.AngleAxis(180f, VelmVector3.up);

    private readonly Transform?[] wheelGraphics = new Transform?[WheelCount];
    private Transform? chassisGraphics;
    private float chassisHeightOffset;

    public VelmVector3 Position => cachedRBPos;

    public VelmQuaternion Orientation => cachedRBOri;

    /// <inheritdoc cref="IVehiclePhysics.Transform"/>
    public virtual VelmMatrix4x4 BodyTransform => cachedRBMat;

    public VelmVector3 DownVector => -cachedRBMat.yAxis;

    public VelmVector3 ForwardVector => cachedRBMat.zAxis;

    /// <summary>The visuals' box in the body's frame, as of the last <see cref="UpdateLocalBoundingBox"/>.</summary>
    public Bounds LocalBBox { get; private set; }

    VelmMatrix4x4 IVehiclePhysics.Transform => BodyTransform;

    public VelmVector3 VehicleToWorld(VelmVector3 vehicleLocal) => cachedRBMat * vehicleLocal;

    public VelmVector3 WorldToVehicle(VelmVector3 vehicleWorld) => cachedRBMat.inverseFast * vehicleWorld;

    /// <summary>The wheel's centre in the world.</summary>
    public VelmVector3 GetWheelPosition(int idx) => GetWheelPositionAtDisplacement(idx, suspensions[idx].DisplacementPerc);

    /// <summary>From 0, fully extended, to 1, fully compressed.</summary>
    public VelmVector3 GetWheelPositionAtDisplacement(int idx, float displacementPerc) =>
        VehicleToWorld(LocalWheelPosition(idx, displacementPerc));

    /// <inheritdoc cref="GetWheelPosition"/>
    public VelmVector3 GetWheelPositionTMP(int idx) => GetWheelPosition(idx);

    /// <inheritdoc cref="GetWheelPositionAtDisplacement"/>
    public VelmVector3 GetWheelPositionAtDisplacementTMP(int idx, float displacementPerc) =>
        GetWheelPositionAtDisplacement(idx, displacementPerc);

    /// <summary>The centre at which the last step applied the wheel's forces.</summary>
    public VelmVector3 GetWheelPositionPrecomputed(int index) => prevWheelPositions[index];

    /// <summary>The body's velocity at the wheel's centre.</summary>
    public VelmVector3 GetWheelVelocity(int idx) =>
        Velocity + VelmVector3.Cross(RigidBody.AngularVelocity, GetWheelPosition(idx) - cachedRBCom);

    /// <summary>How fast the wheel's centre itself moved over the last step, the suspension's travel included.</summary>
    public VelmVector3 GetWheelTravelVelocity(int idx) => wheelVelocities[idx];

    /// <summary>Camber, toe and steering, in the body's frame.</summary>
    public VelmQuaternion GetWheelSteerSuspOrientation(int idx)
    {
        float side = IsLeft(idx) ? -1f : 1f;
        return VelmQuaternion.AngleAxis(suspensions[idx].Camber * side, VelmVector3.back)
            * VelmQuaternion.AngleAxis(suspensions[idx].Toe * side - wheels[idx].SteerAngle, VelmVector3.up);
    }

    public VelmQuaternion GetWheelOrientation(int idx) => GetWheelOrientation(idx, VelmQuaternion.identity);

    /// <summary>For the wheel's visual, in the world, with its spin.</summary>
    public VelmQuaternion GetWheelOrientation(int idx, VelmQuaternion parentOrientation) =>
        cachedRBOri * GetWheelSteerSuspOrientation(idx) * parentOrientation * wheels[idx].Orientation
        * (IsLeft(idx) ? VelmQuaternion.identity : HalfTurn);

    public void SetChassisGraphics(Transform? go, float heightOffset) => (chassisGraphics, chassisHeightOffset) = (go, heightOffset);

    public Transform? GetChassisGraphics() => chassisGraphics.IfExists();

    public void SetWheelGraphics(int index, Transform? go) => wheelGraphics[index] = go;

    public Transform? GetWheelGraphics(int index) => wheelGraphics[index].IfExists();

    /// <summary>Places the visuals without waiting for a physics step.</summary>
    public void ForceUpdateGraphics()
    {
        Init();
        if (!Initialized)
            return;

        CachePose();
        GetChassisGraphics()?.Get<ChassisGraphics>()?.Init();
        PlaceVisuals();
    }

    public void UpdateLocalBoundingBox()
    {
        Bounds box = default;
        foreach (Transform? visual in wheelGraphics.Prepend(chassisGraphics))
        {
            foreach (MeshRenderer renderer in visual.IfExists()?.AllInChildren<MeshRenderer>(includeInactive: true) ?? [])
            {
                if (renderer.Mesh is not { } mesh)
                    continue;

                Matrix4x4 toBody = renderer.Transform.LocalToWorld * Transform.WorldToLocal;
                box = box.Including(new Bounds(
                    Vector3.Transform(mesh.Bounds.Center, toBody), Vector3.Abs(Vector3.TransformNormal(mesh.Bounds.Size, toBody))));
            }
        }
        LocalBBox = box;
        Log.Info($"### localBBox: Center: {box.Center}, Size: {box.Size}");
    }

    /// <summary>The wheel swings up about its hinge, along an arc as long as the compression.</summary>
    private VelmVector3 LocalWheelPosition(int idx, float displacementPerc)
    {
        Suspension suspension = suspensions[idx];
        VelmVector3 arm = wheels[idx].RelaxPosition - suspension.Hinge;
        float degrees = suspension.Travel * displacementPerc / arm.magnitude * VelmMath.ToDegrees;
        return suspension.Hinge + VelmQuaternion.AngleAxis(-degrees, VelmVector3.Cross(VelmVector3.up, arm)) * arm;
    }

    private void PlaceVisuals()
    {
        GetChassisGraphics()?.SetPose(VehicleToWorld(VelmVector3.up * chassisHeightOffset), cachedRBOri);
        for (int i = 0; i < WheelCount; i++)
            GetWheelGraphics(i)?.SetPose(prevWheelPositions[i], GetWheelOrientation(i));
    }
}
