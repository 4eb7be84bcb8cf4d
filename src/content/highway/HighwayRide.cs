using EndlessMode;
using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>
/// Brings the player's vehicle to life on the highway: it leans, its rider tucks in and its engine runs through the gears.
/// </summary>
internal sealed class HighwayRide(Transform chassis, SceneObject brakeLights, Animator? rider) : Component
{
    // Degrees for each metre a second sideways. A bike leans into the move, and a car rolls out of it.
    private const float BikeLean = -2.6f;
    private const float CarRoll = 0.35f;

    private const float LeanPerSecond = 14f;
    private const float KmhPerGear = 85f;
    private const float RevsPerSecond = 9f;

    private float lean;

    protected override void OnFrame()
    {
        Vector3 velocity = Require<Body>().Velocity;
        float kmh = velocity.Z * VehicleUtils.ToKmh;
        lean = Maths.Lerp(lean, velocity.X * (rider is null ? CarRoll : BikeLean), LeanPerSecond * Clock.DeltaTime);
        chassis.LocalRotation = Rotations.Euler(0f, 0f, lean);
        rider?.SetFloat("speed", MathF.Max(kmh, 0f));
        brakeLights.SetActive(GameplayController.Instance?.currentGameState == GameState.END);

        SoundSource engine = Require<SoundSource>();
        float gears = kmh / KmhPerGear, pitch = 1f + 0.1f * MathF.Floor(gears) + 0.6f * Maths.Repeat(gears, 1f);
        engine.Pitch = Maths.Lerp(engine.Pitch, pitch, RevsPerSecond * Clock.DeltaTime);
    }
}
