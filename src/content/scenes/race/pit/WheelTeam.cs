using static Hairpin.Content.PitCue;

namespace Hairpin.Content;

/// <summary>The two who change one wheel: one works the gun and drags the worn wheel off, the other brings the fresh one.</summary>
internal sealed class WheelTeam
{
    /// <summary>Metres from a wheel's middle out to the feet of whoever handles it.</summary>
    private const float ArmsLength = 0.62f;

    private readonly WheelModel worn;
    private readonly Transform fresh;
    private readonly Transform set;
    private readonly Transform gun;
    private readonly Mechanic gunner;
    private readonly Mechanic carrier;

    /// <summary>Away from the car's flank, and towards its nearer end.</summary>
    private readonly Vector3 outwards, endwards;

    public WheelTeam(SceneObject set, WheelModel worn, Transform fresh, Color team)
    {
        (this.set, this.worn, this.fresh) = (set.Transform, worn, fresh);
        (gunner, carrier) = (new Mechanic(set, team), new Mechanic(set, team));
        gun = PitProps.WheelGun.Place("Wheel gun", set).Transform;
        (outwards, endwards) = (Vector3.Right * Maths.Sign(worn.Hub.X), Vector3.Forward * Maths.Sign(worn.Hub.Z));
    }

    private float FacingCar => -90f * outwards.X;

    /// <param name="car">Where the car is on the set, lifted or not.</param>
    public void Show(float seconds, Vector3 car)
    {
        Vector3 hub = worn.Hub + car, hubInBox = hub with { Z = worn.Hub.Z };
        Quaternion rolled = Rotations.Euler(car.Z / worn.Radius * Maths.RadiansToDegrees, 0f, 0f);

        // The worn wheel comes straight off its hub before it is swung aside, and the fresh one lines up before it goes on.
        float off = PullOff.Eased(seconds), waiting = 1f - PutOn.Eased(seconds);
        Vector3 dumped = worn.Hub + outwards * 0.85f - endwards * 0.8f;
        Vector3 ready = worn.Hub + outwards * 0.7f + endwards * 0.95f + Vector3.Up * 0.3f;
        Vector3 wornAt = off > 0f ? Swing(hubInBox, dumped, off) : hub, freshAt = waiting > 0f ? Swing(hubInBox, ready, waiting) : hub;
        worn.Transform.SetPose(set.PointToWorld(wornAt), off > 0f ? Quaternion.Identity : rolled);
        fresh.SetLocalPose(freshAt, waiting > 0f ? Quaternion.Identity : rolled);

        ShowGunner(seconds, hubInBox, wornAt);
        ShowCarrier(seconds, Swing(hubInBox, ready, MathF.Max(waiting, GunBack.Eased(seconds))));
    }

    private static Vector3 Swing(Vector3 hub, Vector3 aside, float share) =>
        hub.LerpTo(aside, share * share) with { X = float.Lerp(hub.X, aside.X, share * (2f - share)) };

    private void ShowGunner(float seconds, Vector3 hub, Vector3 wornAt)
    {
        float done = Clear.Eased(seconds), withWheel = PullOff.Eased(seconds) > 0f ? 1f - GunBack.Eased(seconds) : 0f;
        Vector3 work = hub.LerpTo(wornAt, withWheel) + outwards * 0.4f * (1f - CloseIn.Eased(seconds) + done);
        gunner.Stand((work + outwards * (worn.Width / 2f + ArmsLength)) with { Y = 0f }, FacingCar, crouch: 1f - 0.85f * done);

        float rattle = Loosen.IsOn(seconds) || Tighten.IsOn(seconds) ? MathF.Sin(seconds * 70f) : 0f;
        Vector3 grip = work + outwards * (worn.Width / 2f + 0.24f + 0.012f * rattle) + Vector3.Up * 0.75f * done;
        gun.SetLocalPose(grip, Rotations.Euler(-50f * done, FacingCar, 9f * rattle));
        gunner.Hold(gun.Position, width: 0.16f);
    }

    /// <summary>With the wheel on he steps back, and raises his arms to say so.</summary>
    private void ShowCarrier(float seconds, Vector3 work)
    {
        float cheer = Tighten.Eased(seconds), low = PutOn.Eased(seconds) - GunBack.Eased(seconds);
        carrier.Stand((work + outwards * ArmsLength) with { Y = 0f }, FacingCar, float.Lerp(0.5f, 0.95f, low) * (1f - cheer));
        Vector3 onWheel = set.PointToWorld(work + outwards * worn.Width / 3f + Vector3.Up * 0.1f);
        carrier.Hold(onWheel.LerpTo(carrier.Transform.PointToWorld(new Vector3(0f, 1.9f, 0.2f)), cheer), width: 2f * worn.Radius);
    }
}
