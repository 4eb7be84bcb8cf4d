/*
 * Checks how Hux_GameController turns the choices held by the shared GameManager into one level
 * layout, a reward and a player index. Layouts makes five switched-off layouts for a mode, each
 * with a reward of 250 times its number. GameManager.Instance carries the choices in and the
 * results out, so they must be set before the scene is loaded.
 */
using Hairpin.Game;

namespace Hairpin.Tests.Race;

public sealed class LevelChoiceTests : EngineTest
{
    [Theory]
    [InlineData(GameMode.CAREER, 4, "^career 4$", 100)]
    [InlineData(GameMode.CAREER, 5, "^career [123]$", 100)]
    [InlineData(GameMode.FREE, 2, "^free 2$", 500)]
    [InlineData(GameMode.LEAGUES, 5, "^league 5$", 100)]
    [InlineData(GameMode.CHAMPIONSHIP, 9, "^duel [1-5]$", 100)]
    public void Only_the_layout_of_the_mode_and_level_is_kept(GameMode mode, int level, string kept, int reward)
    {
        // Player 7 does not exist among the three playerProps and is brought down to the last
        // index, 2.
        GameManager game = GameManager.Instance;
        (game.currentGameMode, game.CurrentLevel, game.CurrentPlayer) = (mode, level, 7);

        LoadScene(() => new SceneObject("Controller").Add(new Hux_GameController
        {
            playerProps = [new(), new(), new()],
            careerLevels = Layouts("career"),
            freeLevels = Layouts("free"),
            leagueLevels = Layouts("league"),
            tournamentLevels = Layouts("duel"),
        }));
        RunFrames();

        // Inactive objects are counted too, so the other layouts have to be gone and not merely
        // switched off. The layouts start inactive, so the one that is left must also have been
        // switched on.
        SceneObject layout = Assert.Single(Stage.Objects(includeInactive: true), found => found.Tag == "Layout");
        Assert.Matches(kept, layout.Name);
        Assert.Equal((true, reward, 2), (layout.ActiveSelf, game.levelReward, game.CurrentPlayer));
    }

    [Fact]
    public void Debug_settings_replace_the_menus_choices_and_count_the_player_and_vehicles_from_one()
    {
        LoadScene(() => new SceneObject("Controller").Add(new Hux_GameController
        {
            playerProps = [new(), new(), new()],
            freeLevels = Layouts("free"),
            isDebug = true,
            startLevel = 3,
            currentPlayer = 2,
            totalRacers = 4,
        }));

        GameManager game = GameManager.Instance;
        // The debug values count from one and are stored one lower: player 2 becomes 1 and 4
        // racers become 3. The level keeps its number, and layout 3 pays 3 x 250 = 750.
        Assert.Equal((GameMode.FREE, 750, 1, 3), (game.currentGameMode, game.levelReward, game.CurrentPlayer, game.totalRacers));
    }

    private static Gameplay_Level_Props[] Layouts(string mode) => [.. Enumerable.Range(1, 5).Select(level =>
    {
        var root = new SceneObject($"{mode} {level}") { Tag = "Layout" };
        root.SetActive(false);
        return new Gameplay_Level_Props(root, winReward: 250 * level);
    })];
}
