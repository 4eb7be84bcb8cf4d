using Velm.Math;

namespace Velm.Racing;

/// <summary>An aerodynamic surface: a body that only drags, or a wing that also lifts.</summary>
internal sealed class Wing(
    float airDensity, float dragArea, float dragCoeff, float liftArea, float liftCoeff, float liftEfficiency, VelmVector3 position)
{
    /// <summary>The share of its speed with which air from behind lifts.</summary>
    private const float TailwindShare = 0.2f;

    public float AirDensity { get; set; } = airDensity;
    public float DragArea { get; set; } = dragArea;
    public float DragCoeff { get; set; } = dragCoeff;
    public float LiftArea { get; set; } = liftArea;

    /// <summary>Negative for downforce.</summary>
    public float LiftCoeff { get; set; } = liftCoeff;

    public float LiftEfficiency { get; set; } = liftEfficiency;

    /// <summary>In the body's frame.</summary>
    public VelmVector3 Position { get; set; } = position;

    /// <summary>Both vectors are in the body's frame. The induced term always points forward.</summary>
    public VelmVector3 GetForce(VelmVector3 windVec)
    {
        VelmVector3 drag = windVec * (windVec.magnitude * 0.5f * AirDensity * DragCoeff * DragArea);
        float liftSpeed = windVec.z <= 0f ? -windVec.z : TailwindShare * windVec.z;
        float lift = GetAerodynamicDownforceCoeff() * liftSpeed * liftSpeed;
        return drag + new VelmVector3(0f, lift, (1f - LiftEfficiency) * LiftCoeff * lift);
    }

    public float GetAerodynamicDownforceCoeff() => 0.5f * AirDensity * LiftCoeff * LiftArea;

    public float GetAerodynamicDragCoeff() =>
        0.5f * AirDensity * (DragCoeff * DragArea + LiftCoeff * LiftCoeff * LiftArea * (1f - LiftEfficiency));
}
