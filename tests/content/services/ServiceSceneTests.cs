/*
 * Plays through the consent, advert and reward dialogs as a user would, finding buttons and texts
 * by their wording on the screen. Launch starts the engine, loads a scene and lets it run for a
 * second, so it has to come before any click. What one launch leaves for the next within a test is
 * the subject of the consent tests, which therefore call it repeatedly.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Services;

public sealed class ServiceSceneTests : EngineTest
{
    [Fact]
    public void The_consent_dialog_comes_back_until_it_is_accepted()
    {
        // NOT NOW has to come first: the second pass then finds both buttons again, and the launch
        // after ACCEPT goes straight to SplashScreen.
        foreach (string answer in new[] { "NOT NOW", "ACCEPT" })
        {
            Launch(GameContent.FirstScene);
            Assert.Equal(["NOT NOW", "ACCEPT"], OnScreen.Controls());
            OnScreen.Click(answer);
            RunUntil(() => Stage.SceneName == "SplashScreen", 0.1f);
        }

        Launch(GameContent.FirstScene);
        Assert.Equal("SplashScreen", Stage.SceneName);
    }

    [Fact]
    public void The_consent_dialog_fits_in_every_language()
    {
        foreach (Plugins.Language language in Translations.Files.Keys)
        {
            SaveData.Instance.language = language;
            Hux_SaveLoad.SaveProgress();
            Launch(GameContent.FirstScene);
            Assert.Empty(OnScreen.CrampedTexts(smallestScale: 0.8f));
            // Fitting is not enough, as an untranslated dialog could fit too; a leftover English
            // ACCEPT gives that away.
            Assert.DoesNotContain("ACCEPT", OnScreen.Texts());
        }
    }

    [Fact]
    public void Without_placeholders_nothing_is_offered_and_nothing_interrupts()
    {
        Launch("Services");
        OnScreen.Click("LOOK FOR A VIDEO");
        OnScreen.Click("INTERSTITIAL");
        OnScreen.Click("BANNER");
        OnScreen.Click("RUN OUT OF NITRO");
        RunSeconds(6f);
        Assert.DoesNotContain(OnScreen.Texts(), text => text.Contains("WATCH") || text.Contains("PLACEHOLDER"));
        OnScreen.Click("NOT NOW");
    }

    [Fact]
    public void One_placeholder_video_pays_every_open_offer_and_a_skipped_one_pays_none()
    {
        Launch("Services", withPlaceholders: true);
        OnScreen.Click("ADD AN OBJECTIVE");
        OnScreen.Click("RUN OUT OF NITRO");
        BikeControl? bike = Stage.First<NitroRewardOfferwall>()?.player;

        (string, int, int, float)[] outcomes = [("SKIP", 0, 1, 0f), ("WATCH TO THE END", 1000, 0, 100f)];
        // The skipped video must leave the offers open for the second pass, where a single video
        // brings 1000 coins, clears the objective and fills the nitro to 100.
        foreach ((string ending, int coins, int objectives, float nitro) in outcomes)
        {
            OnScreen.Click("WATCH FOR NITRO");
            RunSeconds(0.5f);
            Assert.False(OnScreen.CanClick("INTERSTITIAL"));
            OnScreen.Click(ending);
            RunFrames(2);
            // Without an offerwall or a player the nitro reads -1, which matches neither outcome,
            // so a null cannot pass.
            Assert.Equal((coins, objectives, nitro), (PlayerData.currency, GameManager.Instance.Objectives, bike?.powerShift ?? -1f));
        }
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_later_scene_adds_no_second_set_of_services()
    {
        Launch("Services");
        // Launch would start the engine again, so the second load goes directly through the stage.
        Stage.LoadNow("Services");
        Assert.Equal((1, 1), (Stage.All<ScreenFader>().Count, Stage.All<SoundsManager>().Count));
    }

    private void Launch(string scene, bool withPlaceholders = false)
    {
        StartEngine();
        SceneList.Install();
        Stage.Register(new Scene("SplashScreen", () => { }));
        if (withPlaceholders)
            PlaceholderAdverts.Install();
        Stage.LoadNow(scene);
        RunSeconds(1f);
    }
}
