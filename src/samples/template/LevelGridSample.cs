/*
 * Builds the level selection scene: a grid of cards for the first tracks of the catalogue, and a
 * Hux_LevelSelection that is given the grid, the loading page and the neighbouring scenes. The
 * cards carry no click handler here; the component receives them through LevelsPanel. Build
 * therefore fills, renames and focuses the grid before it adds the component, and adds the way
 * back afterwards because that needs the component's BackBtn.
 */
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>The template flow's choice of levels, which are the first tracks and open one by one.</summary>
public static class LevelGridSample
{
    /// <summary>
    /// The catalogue needs at least this many tracks. GamePlaySample clamps to the same number, so
    /// the grid and the race agree on the range. Keep it a multiple of Columns: the row count is a
    /// whole division, 6 / 3 = 2, which would drop a part-filled row.
    /// </summary>
    public const int Levels = 6;

    private const int Columns = 3;

    public static Scene Scene { get; } = new(nameof(Scenes.LevelSelection), Build);

    private static void Build()
    {
        SceneObject canvas = SampleUi.Begin();
        Panel page = canvas.AddPage("Page");
        page.AddBackdrop();
        page.AddPageTitle("SELECT LEVEL", MenuUi.TitleLeft);
        SceneObject grid = page.AddGroup("Levels", Spot.Center(0f, -12f, 1200f, 520f));
        for (int i = 0; i < Levels; i++)
            AddLevel(grid, TrackCatalogue.All[i], Spot.Cell(i, Columns, Levels / Columns, gap: 20f));
        // AddLevel names every card "Level"; this replaces the shared name with a number for each,
        // before the selection component gets the grid.
        grid.Add(new ChildRenaming { Name = "%d" }).Rename();
        grid.InChildren<Button>()?.FocusedFirst();

        SceneObject loading = canvas.AddLoadingPage(out Spot bar);
        Hux_LevelSelection selection = canvas.Add(new Hux_LevelSelection
        {
            PreviousScene = Scenes.MainMenu,
            NextScene = Scenes.PlayerSelection,
            Locked = true,
            PlayableLevels = Levels,
            LevelsPanel = grid,
            LoadingScreen = loading,
            FillBar = loading.AddProgressBar("Progress", bar),
            ButtonClick = canvas.Add(new SoundSource { Clip = Sounds.Button }),
        });
        page.AddWayBack(selection.BackBtn, ("← → ↑ ↓", "MOVE"));
        page.AddBody("Win a level to open the next.", Spot.TopRight(Theme.Margin, 34f, 480f, 36f), 19f, Alignment.Right, Theme.Muted);
    }

    private static void AddLevel(SceneObject grid, TrackInfo track, Spot spot)
    {
        Button card = grid.AddCard("Level", spot);
        Image picture = card.AddImage("Picture", Spot.Fill(10f, 10f, 10f, 52f), TrackPictures.Of(track));
        card.AddReadout("", Spot.BottomLeft(18f, 6f, 34f, 42f), 32f, color: Theme.Gold);
        card.AddHeadline(track.Title, Spot.BottomLeft(54f, 8f, 230f, 36f), 22f);
        card.AddCaption(track.LengthText, Spot.BottomRight(20f, 8f, 70f, 36f), 14f, Alignment.Right);

        // The condition reads the card's state whenever it is evaluated, so the lock follows
        // Interactable and needs no call when a level opens.
        SceneObject locked = ShownWhile.Group(picture, "Locked", () => !card.Interactable);
        locked.AddDimmer();
        locked.AddIcon(Icons.Lock, Spot.Center(0f, 0f, 56f, 56f));
    }
}
