/*
 * Plays a cup across two scenes. Build prepares the race settings and the pages; picking a cup
 * selects it, starts it and shows its tree. The manager and its DuelWatcher outlive the change to
 * the race scene, where the watcher sets the exits and names the rival. Back in the bracket, Build
 * finds the same manager, and isPlayerInTournamentRace tells it to have ReportDuel enter the
 * result.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content.Samples;

/// <summary>The knock-out model from the choice of a cup to its final. The player's duels are raced, and lead back here.</summary>
public static class BracketSample
{
    private const int DuelLaps = 2;

    public static Scene Scene { get; } = new("Bracket", Build);

    private static GameManager Game => GameManager.Instance;

    private static void Build()
    {
        SceneObject canvas = SampleUi.Begin();
        // The track must be the one whose scene the tree loads; First throws if the catalogue has
        // none.
        SampleRace.Choose(TrackCatalogue.All.First(track => track.SceneName == TournamentTree.RaceScene), DuelLaps, opponents: 1);
        // A saved index outside the list falls back to the first avatar. This has to precede
        // BuildManager, which leaves the player's picture out of the rivals' set.
        Game.playerSprite = Avatars.All.ElementAtOrDefault(SaveData.Instance.SelectedAvatar) ?? Avatars.Of(0);
        // After a duel the manager is still there with the cup's progress, and a new one would
        // lose it.
        TournamentManager manager = TournamentManager.Instance ?? BuildManager();

        Panel cups = canvas.AddPage("Cups");
        TournamentTree tree = BracketChart.Build(canvas, manager);
        BuildCups(cups, manager, tree);
        if (Game.isPlayerInTournamentRace)
            canvas.Add(new SampleRoutine(ReportDuel(manager.SelectedTournament, tree)));
    }

    private static TournamentManager BuildManager()
    {
        var keeper = new SceneObject("Tournaments");
        // On the manager's own object, so that it lives as long as the manager does.
        keeper.Add<DuelWatcher>();
        return keeper.Add(new TournamentManager
        {
            avatarsForAi = [.. Avatars.All.Where(avatar => avatar != Game.playerSprite)],
            tournaments =
                [Cup("CLUB CUP", 500, Theme.Bronze), Cup("NATIONAL CUP", 1500, Theme.Silver), Cup("WORLD CUP", 5000, Theme.Gold)],
        });

        static Tournament Cup(string title, int prize, Color metal) =>
            new() { title = title, winPrizeCoins = prize, winPrizeTrophy = Icons.Medal(metal) };
    }

    private static void BuildCups(Panel page, TournamentManager manager, TournamentTree tree)
    {
        page.AddBackdrop();
        page.AddPageTitle("KNOCK-OUT");
        page.AddIconButton("Quit", Icons.Exit, Spot.TopRight(Theme.Margin, 30f, 60f, 44f), App.Quit).Unfocusable();
        page.AddKeyHints([("← →", "MOVE"), ("ENTER", "SELECT")]);
        page.AddBody("Eight racers, three duels, one winner. In this sample the prizes are for show.",
            Spot.Center(0f, -232f, 1000f, 32f), 19f, Alignment.Center, Theme.Muted);
        SceneObject row = page.AddGroup("Cups", Spot.Center(0f, 10f, 1000f, 400f));
        foreach ((int index, Tournament cup) in manager.tournaments.Index())
        {
            Button card = row.AddCard(cup.title, Spot.Cell(index, manager.tournaments.Length, gap: 24f), () =>
            {
                // The index is the cup's place in the manager's array. Selecting comes first,
                // since the page reads the selected cup, and showing comes last, when the cup has
                // started.
                manager.SelectTournament(index);
                cup.StartTournament();
                tree.Show();
            });
            card.AddPrize(cup.winPrizeTrophy, Spot.Top(0f, 10f, 260f, 260f), Theme.Gold);
            card.AddHeadline(cup.title, Spot.TopBand(272f, 40f, 16f), 30f, Alignment.Center);
            card.AddChip("Prize", Spot.Bottom(0f, 26f, 150f, 44f)).Text = $"{cup.winPrizeCoins}";
        }
        row.InChildren<Button>()?.FocusedFirst();
    }

    /// <summary>A duel that was left unfinished is lost.</summary>
    private static IEnumerable<Wait> ReportDuel(Tournament tournament, TournamentTree tree)
    {
        // Cleared at once, so that a later rebuild of this scene does not report the same duel
        // again.
        Game.isPlayerInTournamentRace = false;
        (Clock.TimeScale, Listener.Paused) = (1f, false);

        // The panel hears of the cup's end only while it is shown.
        tree.panel.SetActive(true);
        // The result goes in before the next race is looked for, and the tree is shown last, with
        // both done.
        tournament.EndCurrentRace(SampleRace.IsWon);
        tournament.FindNextRace();
        tree.Show();
        // There is nothing to wait for; this makes the method an iterator, which a routine has to
        // be.
        yield break;
    }

    /// <summary>Goes with the manager into the race scene, and points its exits back at the bracket.</summary>
    private sealed class DuelWatcher : Component
    {
        protected override void OnSceneLoaded()
        {
            // Leaves other scenes alone, and a race scene for which the selected cup has no
            // current duel.
            if (Stage.SceneName != TournamentTree.RaceScene
                || TournamentManager.Instance?.SelectedTournament.CurrentRace is not { } duel)
                return;

            // Both exits lead to the bracket scene, whose Build then handles the result.
            SampleRace.LeadBack(Scene.Name, Scene.Name);
            Run(NameOpponent(duel.racer1.isPlayer ? duel.racer2 : duel.racer1));
        }

        private static IEnumerable<Wait> NameOpponent(TournamentRacer opponent)
        {
            // The scene has loaded before the race is ready, so this waits for a race manager that
            // has its player. If no rival is found after that, no name is written.
            yield return Wait.Until(() => RaceManager.instance.IfExists()?.player is not null);
            Stage.All<Statistics>().Find(racer => !racer.IsPlayer())?.racerDetails.racerName = opponent.name;
        }
    }
}
