using EndlessMode;
using Hairpin.Content;
using Hairpin.Game;

namespace Hairpin.Bench;

/// <summary>How much the highway's camera has to draw over three rounds of its five stretches, by day and by night.</summary>
internal sealed class EndlessBenchmark : Benchmark
{
    private const int Views = 300;
    private const int FramesBetweenViews = 30;

    public override string Prefix => "endless";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        GameContent.Install();
        foreach (EnvironmentEnum sky in (EnvironmentEnum[])[EnvironmentEnum.DAY, EnvironmentEnum.NIGHT])
        {
            StartEverlastingRun(sky);
            ViewLoad[] views = [.. Enumerable.Range(0, Views).Select(_ => NextView())];
            string name = $"endless.{sky.ToString().ToLowerInvariant()}";
            yield return ($"{name}.mean_triangles", views.Average(view => view.Triangles));
            yield return ($"{name}.most_triangles", views.Max(view => view.Triangles));
            yield return ($"{name}.mean_draw_calls", views.Average(view => view.Calls));
            yield return ($"{name}.most_draw_calls", views.Max(view => view.Calls));
        }
    }

    /// <summary>Starts a run that neither hits nor the clock can end, with the traffic at its thickest.</summary>
    private static void StartEverlastingRun(EnvironmentEnum sky)
    {
        (GameManager.Instance.currentGameMode, GameManager.Instance.currentSelectedEnvironment) = (GameMode.ENDLESS, sky);
        Stage.LoadNow(EndlessScene.Scene.Name);
        GameplayController.Instance?.allowedHits = 10_000;
        GameplayController.Instance?.startGameplayTime = 10_000f;
        QV_TrafficPooling.instance?.distanceFactor = -25f;
    }

    private static ViewLoad NextView()
    {
        for (int frame = 0; frame < FramesBetweenViews; frame++)
            Runtime.Frame(1f / 60f);
        return ViewLoad.Of(Camera.Main ?? throw new InvalidOperationException("The run has no camera."));
    }
}
