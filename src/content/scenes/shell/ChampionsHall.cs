using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The win scene of a championship: the garage trimmed in gold, with the trophy beside the winner's vehicle.</summary>
internal static class ChampionsHall
{
    /// <summary>High over the track, where the beaten opponent cannot drive into it.</summary>
    private static readonly Vector3 Place = new(0f, 500f, 0f);

    /// <summary>Returns it inactive.</summary>
    public static SceneObject Build(VehicleInfo vehicle, RaceUI hud)
    {
        SceneObject hall = new SceneObject("Champion's hall").At(Place).Hidden();
        Garage.Build(hall, Theme.Gold);
        Garage.AddTurntable(hall, vehicle);
        Model.Cached(nameof(ChampionsHall), DrawTrophy).Place("Trophy", hall).At(vehicle.IsBike ? 1.9f : 3.1f, 0f, 2f);
        hall.Add(new TournamentWinCutscene
        {
            playerSpawnPoint = new SceneObject("Stand", hall).At(0.03f * Vector3.Up, 225f * Vector3.Up).Transform,
        });

        Camera lens = new SceneObject("Camera", hall).Add(Garage.NewCamera());
        (lens.Depth, lens.FieldOfView) = (1f, 38f);
        lens.Owner.Add(new OrbitAroundCamera
        {
            target = new SceneObject("Target", hall).At(0.5f, 1f, 0f).Transform,
            distance = vehicle.IsBike ? 6f : 8f,
            height = 0.9f,
            x = -16f,
        });
        lens.Owner.Add<Ears>();
        AddConfetti(hall);
        AddCheer(hall, hud);
        return hall;
    }

    /// <summary>It takes the place of the HUD's own news, until the result comes up.</summary>
    private static void AddCheer(SceneObject hall, RaceUI hud)
    {
        hall.Add(new EnableDisableEventHandler { onEnableEvent = () => hud.SetFinishedText("") });
        SceneObject cheer =
            ShownWhile.Group(Ui.NewCanvas("Cheer", parent: hall), "Cheer", () => hud.tournamentCompletePanel?.ActiveSelf != true);
        cheer.AnimateEntrance(
            cheer.AddHeadline("CHAMPION!", Spot.Top(0f, 40f, 900f, 110f), 84f, Alignment.Center, Theme.Gold).Outlined());
    }

    private static void AddConfetti(SceneObject hall) => new SceneObject("Confetti", hall).At(0f, 4.5f, 0f).Add(new Particles
    {
        SharedMaterial = Particles.FlakeMaterial,
        Burst = 160,
        Rate = 70f,
        Spread = 180f,
        Lifetime = (3f, 4f),
        Speed = (3f, 9f),
        Size = (0.05f, 0.09f),
        Palette = [Theme.Gold, Palette.Yellow, Palette.White, Theme.Accent],
        EndTint = Color.White,
        Acceleration = 2.4f * Vector3.Down,
        Drag = 1.6f,
        Spin = 540f,
    });

    private static void DrawTrophy(MeshBuilder mesh)
    {
        mesh.With(Theme.Slate, Materials.Gloss).BevelledBox(0.4f * Vector3.Up, new Vector3(0.9f, 0.8f, 0.9f), 0.04f);
        mesh.SmoothAngle = 50f;
        using MeshBuilder.Scope onPlinth = mesh.At(0.8f * Vector3.Up);
        Vector2[] stem = [new(0.3f, 0f), new(0.3f, 0.08f), new(0.08f, 0.2f), new(0.06f, 0.5f)];
        Vector2[] bowl = [new(0.26f, 0.66f), new(0.38f, 0.95f), new(0.42f, 1.35f), new(0f, 1.25f)];
        mesh.With(Theme.Gold).Lathe([.. stem, .. bowl], sides: 20);
        mesh.Mirrored(() => mesh.Pipe(MeshBuilder.Upright(Outlines.Arc(new(0.38f, 1.02f), 0.25f, -105f, 85f, 8), 0f), 0.035f));
    }

    /// <summary>The race does away with any listener that is there from the start, and the win scene with a car's own.</summary>
    private sealed class Ears : Component
    {
        protected override void OnStart() => Owner.Add<Listener>();
    }
}
