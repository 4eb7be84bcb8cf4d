using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Content;

/// <summary>The logo between the consent dialog and the menu, with the choice of language on the first launch.</summary>
public static class SplashScene
{
    private const float StaySeconds = 2f;

    public static Scene Scene { get; } = new(nameof(Scenes.SplashScreen), Build);

    private static void Build()
    {
        PersistentServices.Build();
        SceneObject canvas = Ui.NewCanvas("Splash");
        canvas.AddBackdrop();
        canvas.AddIcon(Logo.Sprite, Spot.Center(0f, 40f, Logo.Width, Logo.Height)).Owner
            .Add(new TweenAnimation { Scale = (new Vector3(0.86f), Vector3.One), Seconds = StaySeconds });
        canvas.AddProgressBar("Progress", Spot.Center(0f, -130f, 360f, 8f)).Owner.Add(new Animator
        {
            DefaultClip = new AnimationClip("Fill")
                .Number((bar, fill) => bar.Require<Image>().Fill = fill, (0f, 0f), (StaySeconds, 1f)),
        });

        canvas.Add(new Hux_SplashScreen
        {
            versionNoText = canvas.AddCaption("", Spot.BottomBand(24f, 20f, Theme.Margin), 13f, Alignment.Center),
            languageSelectScreen = BuildLanguageScreen(),
            WaitTime = StaySeconds,
        });
    }

    /// <summary>Once shown it stays until the player has answered, while the menu loads and fades in behind it.</summary>
    private static SceneObject BuildLanguageScreen()
    {
        SceneObject screen = Ui.NewCanvas("First language", PersistentServices.FaderSortOrder + 1).Hidden();
        screen.Add<DontDestroy>();
        screen.AddBackdrop();
        LanguageDialog.Build(screen, close: () => screen.Destroy());
        screen.AddIcon(Logo.Sprite, Spot.Center(0f, 230f, 0.6f * Logo.Width, 0.6f * Logo.Height));
        return screen;
    }
}
