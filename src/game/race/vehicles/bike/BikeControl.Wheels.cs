/*
 * Takes each wheel through a physics step: brakes, rear grip, boost, visual spin, and then either
 * ground contact or flight. OnCreate makes the wheels with BuildWheel, front at index 0 and rear
 * at 1, and OnPhysicsStep calls StepWheel in that order. The wheels share slip, w_rotate and
 * grounded, and the rear, stepped last, leaves its own value in grounded. Roll and Fly set the
 * axle's height and the body's drag, while RaiseDust works the dust and the tyre noise.
 */
namespace Hairpin.Game;

public sealed partial class BikeControl
{
    private const float EngineBrakeTorque = 3000f;
    private const float GroundedAngularDrag = 10f;
    private const float AirborneAngularDrag = 1f;
    private const float LooseGroundDustSpeed = 5f;
    private const float LoudestSkidSpeed = 60f;

    // Sideways slips: the screech is chosen a little before it is heard.
    private const float ScreechSlip = 0.5f;
    private const float SkidSlip = 0.6f;

    private static readonly Vector3 AirborneCentre = new(0f, 0.2f, 0f);
    private static readonly Vector3 AirborneDownforce = new(0f, -10000f, 0f);

    /// <summary>Each wheel's dust, made when the wheel first touches the ground.</summary>
    public SceneObject?[] Particle = new SceneObject?[4];

    /// <summary>What the rear tyre's grip is divided by.</summary>
    public float slip;

    /// <summary>
    /// The spin angle from the last wheel step without braking. Brake hands it back in each braked
    /// step, so the visual of a braked wheel stops turning.
    /// </summary>
    private float w_rotate;
    private WheelComponent[] wheels = [];

    private WheelComponent Front => wheels[0];
    private WheelComponent Rear => wheels[1];

    private static void PlayIfSilent(SoundSource source)
    {
        if (!source.IsPlaying)
            source.Play();
    }

    /// <summary>
    /// The collider gets a holder of its own on the bike's centre line, apart from the visual that
    /// spins. The axle's present height is recorded as its rest height, so this must run before the
    /// suspension first moves it.
    /// </summary>
    private WheelComponent BuildWheel(Transform visual, Transform axle, float maxSteer, bool drive)
    {
        var holder = new SceneObject($"{visual.Owner.Name}WheelCollider", this)
            .At(Transform.PointToLocal(visual.Position) with { X = 0f });
        return new WheelComponent(visual, axle, maxSteer, drive, holder.Add(new WheelCollider
        {
            SuspensionDistance = bikeWheels.setting.Distance,
            Spring = bikeSetting.springs,
            Damper = bikeSetting.dampers,
            Radius = bikeWheels.setting.Radius,
            Mass = bikeWheels.setting.Weight,
            ForwardFriction = new FrictionCurve(0.4f, 1f, 0.8f, 0.5f, bikeSetting.stiffness),
            SidewaysFriction = new FrictionCurve(0.2f, 1f, 0.5f, 0.75f, bikeSetting.stiffness),
        }));
    }

    private void StepWheel(int index)
    {
        WheelComponent wheel = wheels[index];
        WheelCollider collider = wheel.collider;
        // A crash trades the wheel colliders for the colliders of the visuals themselves.
        collider.Enabled = !crash;
        wheel.wheel.Get<Collider>()?.Enabled = crash;

        // Has to come before the divisions below: slip starts at 0, and Brake is what moves it
        // towards 1 or slipBrake.
        Brake(wheel);
        if (wheel.drive)
        {
            collider.ForwardFriction = collider.ForwardFriction with { Stiffness = bikeSetting.stiffness / slip };
            collider.SidewaysFriction = collider.SidewaysFriction with { Stiffness = bikeSetting.stiffness / slip };
        }
        Boost();

        // Rpm times 360 / 60 is degrees a second, so 100 rpm turns the visual by 600 degrees a
        // second.
        wheel.rotation = Maths.Repeat(wheel.rotation + Clock.DeltaTime * collider.Rpm * 360f / 60f, 360f);
        wheel.wheel.LocalRotation = Rotations.Euler(wheel.rotation, 0f, 0f);

        // A wheelie lifts only the visible body, so the front collider may still touch the ground.
        // Any Wheelie therefore sends the front wheel to Fly, where it hangs and raises no dust.
        grounded = collider.IsGrounded && (wheel != Front || Wheelie == 0f);
        collider.Get<WheelSkidmarks>()?.Enabled = grounded;
        if (grounded)
            Roll(index, collider.GroundHit);
        else
            Fly(index);
    }

    private void Brake(WheelComponent wheel)
    {
        if (!brake && accel >= 0f)
        {
            wheel.collider.BrakeTorque = accel == 0f ? EngineBrakeTorque : 0f;
            slip = Maths.Lerp(slip, 1f, 0.02f);
            w_rotate = wheel.rotation;
            return;
        }

        // The brake button works the rear wheel only.
        if (wheel == Front && accel >= 0f)
            return;

        // Throttle with the brake held makes the rear slide: slip creeps towards slipBrake, and at
        // 3 the tyre keeps a third of its stiffness. Otherwise grip comes back, ten times more
        // slowly while the bike moves.
        slip = accel > 0f
            ? Maths.Lerp(slip, bikeSetting.slipBrake, accel * 0.01f)
            : Maths.Lerp(slip, 1f, speed > StandingSpeed ? 0.002f : 0.02f);
        (wantedRPM, wheel.collider.BrakeTorque, wheel.rotation) = (0f, bikeSetting.brakePower, w_rotate);
    }

    private void Roll(int index, WheelHit hit)
    {
        WheelComponent wheel = wheels[index];
        RaiseDust(index, hit);
        // Measured up the leaning body, or the tyre would hover in every bend.
        float gap = Vector3.Dot(wheel.wheel.Position - hit.Point, bikeSetting.MainBody.Up) - wheel.collider.Radius;
        float travel = bikeWheels.setting.Distance;
        // A wheel centre 0.35 above the ground with a radius of 0.3 leaves a gap of 0.05, so the
        // axle drops by 0.05, held within the suspension travel on either side of rest.
        wheel.AxleHeight = Maths.Clamp(wheel.AxleHeight - gap, wheel.pos_y - travel, wheel.pos_y + travel);
        myRigidbody.AngularDrag = crash ? 0f : GroundedAngularDrag;
    }

    private void Fly(int index)
    {
        Particle[index]?.Get<Particles>()?.EmissionEnabled = false;
        wheels[index].AxleHeight = wheels[index].pos_y - bikeWheels.setting.Distance;
        // Asks the colliders and not grounded, so a wheelie with the rear wheel down is not
        // flight. OnPhysicsStep sets the centre of mass afresh, so the one below lasts until the
        // next step. In flight both wheels come here, and each adds the force.
        if (Front.collider.IsGrounded || Rear.collider.IsGrounded)
            return;

        myRigidbody.CenterOfMass = AirborneCentre;
        myRigidbody.AngularDrag = AirborneAngularDrag;
        myRigidbody.AddForce(AirborneDownforce);
    }

    private void RaiseDust(int index, WheelHit hit)
    {
        if ((Particle[index] ??= MakeDust(wheels[index])) is not { } dustObject)
            return;

        (Particles dust, SoundSource sound) = (dustObject.Require<Particles>(), dustObject.Require<SoundSource>());
        bool isLoose = MatchSurface(hit, dust, sound);
        if (isLoose && speed > LooseGroundDustSpeed && !brake)
        {
            (dust.EmissionEnabled, sound.Volume) = (true, 0.5f);
            PlayIfSilent(sound);
        }
        else if (!IsSkidding(hit, SkidSlip))
        {
            dust.EmissionEnabled = false;
            Fade(sound, 0f, 10f * Clock.DeltaTime);
        }
        else if (accel < 0f || wheels[index] == Rear)
        {
            (dust.EmissionEnabled, sound.Volume) = (true, speed / LoudestSkidSpeed);
            PlayIfSilent(sound);
        }
    }

    private SceneObject? MakeDust(WheelComponent wheel)
    {
        if (bikeParticles.brakeParticlePrefab?.Clone(this) is not { } dust)
            return null;

        (dust.Name, dust.Transform.Position) = ("WheelParticle", wheel.wheel.Position);
        dust.Add(new SoundSource());
        return dust;
    }

    /// <summary>Takes the colour and sound of the ground, and returns whether it is loose.</summary>
    private bool MatchSurface(WheelHit hit, Particles dust, SoundSource sound)
    {
        bool isLoose = false;
        // Without a match the colour and clip stay as they were and the ground counts as firm. If
        // several entries share the tag, the last one wins.
        foreach (HitGround surface in bikeSetting.hitGround)
        {
            if (surface.tag != hit.Collider?.Owner.Tag)
                continue;

            (isLoose, dust.StartColor) = (surface.grounded, surface.brakeColor);
            // The clip changes only in silence, so a playing sound is not cut off. RaiseDust calls
            // this before it starts the sound, so the new clip is in place by then.
            if (!sound.IsPlaying)
                sound.Clip = IsSkidding(hit, ScreechSlip) ? surface.brakeSound : surface.groundSound;
        }
        return isLoose;
    }

    /// <summary>
    /// The brake alone counts as a skid, whatever the slip, but not at or below StandingSpeed.
    /// </summary>
    private bool IsSkidding(WheelHit hit, float leastSlip) =>
        (brake || MathF.Abs(hit.SidewaysSlip) > leastSlip) && speed > StandingSpeed;

    private sealed class WheelComponent(Transform visual, Transform axle, float maxSteerAngle,
        bool isDriven, WheelCollider wheelCollider)
    {
        public readonly Transform wheel = visual;
        public readonly WheelCollider collider = wheelCollider;
        public readonly float maxSteer = maxSteerAngle;
        public readonly bool drive = isDriven;

        /// <summary>The axle's height at rest.</summary>
        public readonly float pos_y = axle.LocalPosition.Y;

        /// <summary>Degrees that the visual has spun.</summary>
        public float rotation;

        public float AxleHeight
        {
            get => axle.LocalPosition.Y;
            set => axle.LocalPosition = axle.LocalPosition with { Y = value };
        }
    }
}
