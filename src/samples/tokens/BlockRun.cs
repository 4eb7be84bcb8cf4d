using Hairpin.Game;
using static Hairpin.Game.NeverendingTutorial;
using Kind = Hairpin.Content.Samples.RoadBlocks.Kind;

namespace Hairpin.Content.Samples;

/// <summary>An endless forest road, laid block by block ahead of a car that follows it by itself.</summary>
public static class BlockRun
{
    /// <summary>Metres. The mist hides everything beyond, where blocks appear.</summary>
    internal const float Sight = 300f;

    public static Scene Scene { get; } = new(nameof(BlockRun), Build, () => VehicleModel.Prepare(Car));

    private static VehicleInfo Car => VehicleCatalogue.Named("Street Coupe");

    private static void Build()
    {
        new SceneObject("Time").Add<TimeManager>();
        var level = new SceneObject("Level");
        level.Add<LevelRoot>();

        NeverendingBlock[] blocks = RoadBlocks.Templates();
        BlockRunner runner = BuildRunner(level);
        new SceneObject("Track", level).Add(new NeverendingTrack { blocks = blocks, controller = runner, minDistance = Sight });

        TrailingCamera camera = TrailingCamera.Build(new Vector3(0f, 2.7f, -7f));
        camera.Follow(runner.Transform);
        camera.Require<Camera>().Far = Sight + 10f;
        OverlayRig.AddFade(camera.Require<Camera>());

        Environments.BuildBare(level, lamps: []);
        (Atmosphere.FogStart, Atmosphere.FogEnd) = (Sight / 4f, Sight);
        BuildGround(level).Add(new Stagehand { runner = runner.Transform });
        TokenReadouts.ShowRun(runner);
    }

    private static BlockRunner BuildRunner(SceneObject level)
    {
        VehicleModel model = VehicleModel.Build(Car, level, Palette.Orange);
        model.Shadow.Require<GroundShadow>().DestroyNow();
        SoundSource engine = model.Root.Add(
            new SoundSource { Clip = Sounds.Engine(EngineNote.Coupe), Loop = true, PlayOnEnable = true, MinDistance = 10f });

        // The long block on either side of the change of sequence lets both sequences be announced.
        model.Root.Add(new NeverendingTutorial
        {
            sequences =
            [
                Sequence(RoadBlocks.RelaxLayer, Kind.Straight, Kind.Avenue),
                Sequence(RoadBlocks.UsualLayer, Kind.Avenue, Kind.Bends),
            ],
        });
        return model.Root.Add(new BlockRunner(model, engine));

        static TutorialSequence Sequence(int layer, params Kind[] kinds) =>
            new() { blocks = [.. kinds.Select(kind => new TutorialBlock { blockId = (int)kind, blockLayer = layer })] };
    }

    private static SceneObject BuildGround(SceneObject level) => Recipes.Cached((nameof(BlockRun), "ground"), () =>
        new MeshBuilder().With(RoadBlocks.Turf)
            .Patch(new Rect(-2f * Sight, -2f * Sight, 4f * Sight, 4f * Sight), TokenRoadArt.GroundLevel)
            .ToModel("Ground")).Place("Ground", level);

    /// <summary>Starts the run, once the track has started, and keeps the ground on its object under the runner.</summary>
    private sealed class Stagehand : Component
    {
        public required Transform runner;

        protected override void OnStart() => LevelRoot.Instance?.Broadcast(nameof(NeverendingTrack.OnStartGame));

        protected override void OnAfterFrame() => Transform.Position = runner.Position;
    }
}
