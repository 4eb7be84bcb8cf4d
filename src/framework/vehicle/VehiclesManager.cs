using Velm.Core;
using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

/// <summary>The scene's registry of simulated vehicles of both models. It also steps the simple ones.</summary>
internal sealed class VehiclesManager : Component
{
    private static VehiclesManager? instance;

    [Transient] private readonly Dictionary<SceneObject, VehicleSimpleDesc> vehSimpleList = [];
    [Transient] private readonly Dictionary<SceneObject, IVehiclePhysics> interfaces = [];

    /// <summary>What a group of wheels is to its vehicle. Only the two axles carry weight for it.</summary>
    public enum WheelsPosition
    {
        Front,
        Rear,
        Custom0,
        Custom1,
        Count,
    }

    public static VehiclesManager? Instance => instance;

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        instance = this;
    }

    protected override void OnPhysicsStep()
    {
        foreach (VehicleSimpleDesc vehicle in vehSimpleList.Values)
        {
            if (vehicle.physics.IsRunning)
                Step(vehicle, Clock.PhysicsStep);
        }
    }

    protected override void OnDestroy()
    {
        Asserts.Assert(instance == this);
        if (instance == this)
            instance = null;
    }

    /// <summary>Throws for an object that is already registered or carries neither model.</summary>
    public void AddVehicle(SceneObject vehicle)
    {
        VehiclePhysicsSimple? simple = vehicle.Get<VehiclePhysicsSimple>();
        interfaces.Add(vehicle, simple ?? (IVehiclePhysics)vehicle.Require<VehiclePhysics>());
        if (simple is not null)
            vehSimpleList.Add(vehicle, new VehicleSimpleDesc(vehicle.Require<Body>(), simple, vehicle.GetAll<WheelRay>()));
    }

    public bool HasVehicle(SceneObject vehicle) => interfaces.ContainsKey(vehicle);

    /// <summary>The object must be registered.</summary>
    public IVehiclePhysics GetVehicleInterface(SceneObject vehicle) => interfaces[vehicle];

    public void RemoveVehicle(SceneObject vehicle)
    {
        interfaces.Remove(vehicle);
        vehSimpleList.Remove(vehicle);
    }

    /// <summary>Names a group of a simple vehicle's wheels. An axle's forces then act at the middle of its group.</summary>
    public void SetWheels(SceneObject vehicle, WheelsPosition position, WheelsDesc wheelsDesc)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(wheelsDesc.count);
        VehicleSimpleDesc simple = vehSimpleList[vehicle];
        VelmVector3 middle = VelmVector3.zero;
        foreach (VelmVector3 wheel in simple.wheels[wheelsDesc.index].positions.AsSpan(wheelsDesc.offset, wheelsDesc.count))
            middle += wheel / wheelsDesc.count;

        simple.wheelsDesc[(int)position] = wheelsDesc;
        if (position == WheelsPosition.Front)
            simple.physics.frontPoint = middle;
        else if (position == WheelsPosition.Rear)
            simple.physics.rearPoint = middle;
    }

    /// <summary>In the body's frame; zero for an unknown vehicle.</summary>
    public VelmVector3 GetWheelLocalPosition(SceneObject vehicle, int wheelIndex)
    {
        if (interfaces.GetValueOrDefault(vehicle) is VehiclePhysics full)
            return full.WorldToVehicle(full.GetWheelPosition(wheelIndex));
        return FindWheel(vehicle, ref wheelIndex)?.positions[wheelIndex] ?? VelmVector3.zero;
    }

    /// <summary>Zero for an unknown vehicle.</summary>
    public VelmVector3 GetWheelWorldPosition(SceneObject vehicle, int wheelIndex)
    {
        if (interfaces.GetValueOrDefault(vehicle) is VehiclePhysics full)
            return full.GetWheelPositionPrecomputed(wheelIndex);
        return FindWheel(vehicle, ref wheelIndex)?.GetWorldPosition(wheelIndex) ?? VelmVector3.zero;
    }

    private static void Step(VehicleSimpleDesc vehicle, float dt)
    {
        Load total = default;
        foreach (WheelRay ray in vehicle.wheels)
            ray.AccumForces(dt, ref total);
        for (WheelsPosition position = 0; position < WheelsPosition.Count; position++)
        {
            if (vehicle.wheelsDesc[(int)position] is { } group)
                FollowWheels(vehicle.physics, position, vehicle.wheels[group.index], group, dt);
        }

        if (vehicle.rigidbody.IsKinematic)
            return;

        vehicle.physics.AccumForces(dt, ref total);
        vehicle.rigidbody.AddForce(total.Force);
        vehicle.rigidbody.AddTorque(total.Torque);
    }

    private static void FollowWheels(VehiclePhysicsSimple physics, WheelsPosition position, WheelRay ray, WheelsDesc group, float dt)
    {
        float rolledDegrees = ray.radius > 0f ? dt * physics.CurrentSpeed / ray.radius * VelmMath.ToDegrees : 0f;
        (float weight, bool onGround) = (0f, false);
        for (int i = group.offset; i < group.offset + group.count; i++)
        {
            weight += ray.GetLastForce(i).y;
            onGround |= ray.GetWheelOnGround(i);
            if (i < ray.nodes.Length && ray.nodes[i].IfExists() is { } node)
                node.SetPose(ray.GetWorldPosition(i), (node.Rotation * Rotations.Euler(rolledDegrees, 0f, 0f)).Normalized());
        }

        if (position == WheelsPosition.Front)
            (physics.frontWeight, physics.frontWheelsOnGround) = (MathF.Max(0f, weight), onGround);
        else if (position == WheelsPosition.Rear)
            (physics.rearWeight, physics.rearWheelsOnGround) = (MathF.Max(0f, weight), onGround);
    }

    /// <summary>Counts across a simple vehicle's wheel rays, and leaves the index within the one that it returns.</summary>
    private WheelRay? FindWheel(SceneObject vehicle, ref int wheelIndex)
    {
        if (!vehSimpleList.TryGetValue(vehicle, out VehicleSimpleDesc? simple))
            return null;

        foreach (WheelRay ray in simple.wheels)
        {
            if (wheelIndex < ray.positions.Length)
                return ray;
            wheelIndex -= ray.positions.Length;
        }
        return null;
    }

    /// <summary>A run of wheels: which of the vehicle's wheel rays, the first wheel in it, and how many.</summary>
    public readonly record struct WheelsDesc(int index, int offset, int count);

    private sealed record VehicleSimpleDesc(Body rigidbody, VehiclePhysicsSimple physics, List<WheelRay> wheels)
    {
        public readonly WheelsDesc?[] wheelsDesc = new WheelsDesc?[(int)WheelsPosition.Count];
    }
}
