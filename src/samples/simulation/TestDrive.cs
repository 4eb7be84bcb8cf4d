/*
 * Lets the player drive one of several vehicles, switch among them and put the current one back.
 * Build gives every vehicle a disabled keyboard, and OnStart then chooses the first. The index
 * chosen decides what Driven returns, and input, camera, dial and reset all go through it. Both
 * physics models are handled by asking the vehicle for each component and skipping the one it
 * lacks.
 */
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>Hands the keyboard and the camera to one of a sample's vehicles at a time, and shows what that one is doing.</summary>
internal sealed class TestDrive : Component
{
    private const float NitroPower = 0.6f;
    /// <summary>
    /// The figures are rewritten ten times a second, while the needle moves in every frame.
    /// </summary>
    private const float ReadoutSeconds = 0.1f;

    /// <summary>
    /// Used both to draw the dial and to turn its needle, so the scale and the reading agree.
    /// </summary>
    private static readonly DialFace Face = DialFace.Speed;

    private readonly Entry[] entries;
    private readonly (Vector3 Position, Quaternion Rotation)[] starts;
    private readonly TrailingCamera camera;
    private readonly Label title;
    private readonly Label detail;
    private readonly Dial dial;
    private int chosen;

    private TestDrive(string place, Entry[] entries, TrailingCamera camera, (string Keys, string Action)[] hints)
    {
        (this.entries, this.camera) = (entries, camera);
        // Taken while the scene is being built, before anything is driven, and in the order of
        // entries, so that one index serves both arrays.
        starts = [.. entries.Select(entry => (entry.Vehicle.Transform.Position, entry.Vehicle.Transform.Rotation))];

        SceneObject screen = SampleUi.NewReadout([("↑ ↓ ← →", "DRIVE"), .. hints, ("R", "RESET")]);
        SceneObject plate = screen.AddStrip("Vehicle", Spot.TopLeft(28f, 28f, 380f, 92f)).Owner;
        plate.AddCaption(place, Spot.TopBand(9f, 18f, 28f), 13f, color: Theme.Cool);
        title = plate.AddReadout("", Spot.TopBand(27f, 34f, 25f), 28f);
        detail = plate.AddReadout("", Spot.TopBand(61f, 22f, 22f), 16f, color: Theme.Muted);
        dial = screen.AddDial("Speedometer", Spot.BottomRight(28f, 20f, 220f, 220f), Face, "KM/H");
    }

    private SceneObject Driven => entries[chosen].Vehicle.Owner;

    /// <summary>The number keys choose among the vehicles, in their order.</summary>
    public static void Build(string place, Entry[] entries, Vector3 cameraOffset, params (string Keys, string Action)[] hints)
    {
        foreach (Entry entry in entries)
            entry.Vehicle.Owner.Add(new KeyboardInputs { Enabled = false });
        new SceneObject("Test drive").Add(new TestDrive(place, entries, TrailingCamera.Build(cameraOffset), hints));
    }

    protected override void OnStart()
    {
        // Needs at least one entry, since Driven indexes the array straight away.
        Choose(0);
        CallEvery(ReadoutSeconds, ShowFigures, firstAfter: 0f);
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < entries.Length; i++)
        {
            // Relies on the digit keys having consecutive values: the third entry, at i = 2,
            // answers to key 3.
            if (Input.WasPressed(Key.Digit1 + i))
                Choose(i);
        }
        if (Input.WasPressed(Key.R))
            ReturnToStart();

        // Written in every frame, so letting go of the key cuts the power. A vehicle on the simple
        // model has no such component, and the assignment is skipped.
        Driven.Get<VehiclePhysics>()?.EngineNitroPower = Input.IsDown(Key.LeftShift) ? NitroPower : 0f;
        float reading = Driven.Require<Body>().Velocity.Length() * VehicleUtils.ToKmh;
        dial.Needle.Transform.LocalEulerAngles = Face.NeedleAngles(reading);
    }

    /// <summary>
    /// Parking must come before chosen changes, because Driven would otherwise already be the new
    /// vehicle. Choosing the current one again parks it and wakes it at once.
    /// </summary>
    private void Choose(int index)
    {
        Park(Driven);
        chosen = index;
        Driven.Require<KeyboardInputs>().Enabled = true;
        Driven.Get<VehiclePhysics>()?.Unfreeze();
        camera.Follow(Driven.Transform);
        title.Text = entries[index].Title;
    }

    /// <summary>
    /// Silences a vehicle of either model. Nitro has to be cleared here because OnFrame only writes
    /// it for the driven vehicle, so a key held during the switch would leave it on.
    /// </summary>
    private static void Park(SceneObject vehicle)
    {
        vehicle.Require<KeyboardInputs>().DisableInputs();
        vehicle.Get<VehiclePhysicsSimple>()?.DisableInputs();
        if (vehicle.Get<VehiclePhysics>() is { } full)
        {
            full.ResetInputs();
            full.Freeze(resetVelocities: false);
            full.EngineNitroPower = 0f;
        }
    }

    /// <summary>
    /// Stops the body before moving it, so the vehicle doesn't carry its old speed away from the
    /// start. The full model also keeps state of its own, which is reset only once it is
    /// initialized; gear 0 is neutral.
    /// </summary>
    private void ReturnToStart()
    {
        (Vector3 position, Quaternion rotation) = starts[chosen];
        Body body = Driven.Require<Body>();
        (body.Velocity, body.AngularVelocity) = (default, default);
        Driven.Transform.SetPose(position, rotation);
        if (Driven.Get<VehiclePhysics>() is { Initialized: true } full)
        {
            full.SetInitialConditions(position, rotation);
            full.ResetGroundCounter();
            full.GearBox.ChangeGear(0);
        }
        camera.Follow(Driven.Transform);
    }

    /// <summary>
    /// A full vehicle that isn't initialized yet matches neither branch, so only its speed is
    /// updated and the other readouts keep their last content.
    /// </summary>
    private void ShowFigures()
    {
        dial.Value.Text = $"{Driven.Require<Body>().Velocity.Length() * VehicleUtils.ToKmh:0}";
        if (Driven.Get<VehiclePhysics>() is { Initialized: true } full)
        {
            dial.Gear.Text = full.GearBox.CurrentGear switch { < 0 => "R", 0 => "N", var gear => $"{gear}" };
            // Shows revs as a share of the limit: 6000 of 8000 fills three quarters.
            dial.Reserve.Fill = full.Engine.RPM / full.Engine.RPMLimit;
            detail.Text = $"{full.Engine.RPM:0} rpm  ·  rear slip {MathF.Abs(full.Tyres[^1].Slip):0}°"
                + (full.AntispinActive ? "  ·  antispin" : "");
        }
        else if (Driven.Get<VehiclePhysicsSimple>() is { } simple)
        {
            // Sideways force divided by weight gives g: 7357 N on a 500 kg car at 9.81 is 1.5.
            float sideways = (simple.LateralForceFront + simple.LateralForceRear) / (simple.Mass * Physics.Gravity.Length());
            // The threshold of -1 keeps a slight backward roll from showing as reverse.
            dial.Gear.Text = simple.CurrentSpeed < -1f ? "R" : "D";
            dial.Reserve.Fill = MathF.Abs(simple.Throttle);
            detail.Text = $"cornering {MathF.Abs(sideways):0.0} g  ·  lock {simple.MaxSteeringAngle:0}°";
        }
    }

    /// <summary>A vehicle of either model, and what to call it.</summary>
    public sealed record Entry(string Title, Component Vehicle);
}
