using Velm.Math;

namespace Velm.Racing;

/// <summary>The spring and damper of one wheel, on an arm that swings about a hinge.</summary>
internal sealed class Suspension(float springCoeff, float bounce, float rebound, float travel, float antirollCoeff,
    float camber, float caster, float toe, float restitution, float penalty)
{
    private float displacement;

    /// <summary>The arm's pivot in the body's frame.</summary>
    public VelmVector3 Hinge { get; set; }

    /// <summary>Newtons a metre.</summary>
    public float SpringCoeff { get; set; } = springCoeff;

    /// <summary>The damping rate while it is being compressed.</summary>
    public float Bounce { get; set; } = bounce;

    /// <summary>The damping rate while it extends.</summary>
    public float Rebound { get; set; } = rebound;

    /// <summary>Negative for no limit.</summary>
    public float MaxForce { get; set; }

    public float MaxVelocity { get; set; }
    public float Travel { get; set; } = travel;

    /// <summary>Newtons for each metre by which it is compressed more than the other on its axle.</summary>
    public float AntirollCoeff { get; set; } = antirollCoeff;

    public float AntirollForce { get; set; }
    public float Camber { get; set; } = camber;
    public float Caster { get; set; } = caster;
    public float Toe { get; set; } = toe;

    /// <summary>Of the bump stop; -1 for none.</summary>
    public float Restitution { get; set; } = restitution;

    /// <summary>How hard the bump stop pushes back against over-travel.</summary>
    public float Penalty { get; set; } = penalty;

    /// <summary>The compression in metres, held to the travel. Write it once a step: the damper works on the difference.</summary>
    public float Displacement
    {
        get => displacement;
        set
        {
            PrevDisplacement = displacement;
            displacement = Maths.Clamp(value, 0f, Travel);
            Overtravel = MathF.Max(value - Travel, 0f);
        }
    }

    /// <summary>The compression as a share of the travel.</summary>
    public float DisplacementPerc
    {
        get => displacement / Travel;
        set => displacement = Travel * Maths.Clamp01(value);
    }

    public float PrevDisplacement { get; private set; }
    public float Overtravel { get; private set; }
    public float Velocity { get; private set; }
    public float SpringForce { get; private set; }
    public float DampForce { get; private set; }

    public float GetForce(float dt)
    {
        Velocity = (displacement - PrevDisplacement) / dt;
        SpringForce = displacement * SpringCoeff;
        DampForce = Velocity * (Velocity < 0f ? Rebound : Bounce);
        return MaxForce >= 0f ? MathF.Min(MaxForce, SpringForce + DampForce) : SpringForce + DampForce;
    }
}
