using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>The engine of a simple vehicle, which has no revs to go by: its note rises with speed and swells with throttle.</summary>
internal sealed class SpeedNote : Component
{
    private const float IdlePitch = 0.5f, TopPitch = 1.7f;
    private const float IdleVolume = 0.25f, FullVolume = 0.6f;

    private float topSpeed;

    public static void AddTo(SceneObject vehicle, EngineNote note, float topSpeed)
    {
        vehicle.Add(new SoundSource
        {
            Clip = Sounds.Engine(note),
            Loop = true,
            PlayOnEnable = true,
            Volume = 0f,
            SpatialBlend = 1f,
            MinDistance = 6f,
            MaxDistance = 90f,
        });
        vehicle.Add(new SpeedNote { topSpeed = topSpeed });
    }

    protected override void OnFrame()
    {
        (VehiclePhysicsSimple vehicle, SoundSource engine) = (Require<VehiclePhysicsSimple>(), Require<SoundSource>());
        engine.Pitch = Maths.Lerp(IdlePitch, TopPitch, MathF.Abs(vehicle.CurrentSpeed) / topSpeed);
        engine.Volume = Maths.Lerp(IdleVolume, FullVolume, MathF.Abs(vehicle.Throttle));
    }
}
