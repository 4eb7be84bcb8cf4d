using Quarl;

namespace Hairpin.Game;

/// <summary>Keeps the knock-out tournaments across scenes, and seats the racers when one of them starts.</summary>
/// <remarks>The menu's championship is another thing: see <see cref="TournmentManager"/>.</remarks>
public sealed class TournamentManager : Component
{
    /// <summary>Seats no player, and has the panel pause at every step.</summary>
    public bool isDebug;

    public List<Sprite> avatarsForAi = [];

    public List<string> racerNamesForAi =
    [
        "William", "James", "Noah", "Michael", "Daniel", "Matthew", "Henry", "Jack", "Andrew", "Robert", "Adam", "Leonardo",
        "George", "Maxwell", "Alex",
    ];

    public Tournament[] tournaments = [];
    public int selectedTournamentIndex;

    public static TournamentManager? Instance { get => field.IfExists(); private set; }

    public Tournament SelectedTournament => tournaments[selectedTournamentIndex];

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Owner.DestroyNow();
            return;
        }

        (Instance, Owner.KeptAcrossLoads) = (this, true);
        RepairStages();
    }

    protected override void OnEnable() => Tournament.onTournamentStart += OnTournamentStart;

    protected override void OnDisable() => Tournament.onTournamentStart -= OnTournamentStart;

    public void SelectTournament(int index) => selectedTournamentIndex = index;

    public string GetRandomName() => racerNamesForAi.Count > 0 ? Chance.Pick(racerNamesForAi) : "";

    public Sprite? GetRandomAvatar() => avatarsForAi.Count > 0 ? Chance.Pick(avatarsForAi) : null;

    /// <summary>Replaces a stage that was given the wrong number of duels by an empty one.</summary>
    public void RepairStages()
    {
        foreach (Tournament tournament in tournaments)
        {
            if (tournament.quarterFinal.Length != Tournament.QuarterFinals)
                tournament.quarterFinal = TournamentRace.Vacant(Tournament.QuarterFinals);
            if (tournament.semiFinal.Length != Tournament.SemiFinals)
                tournament.semiFinal = TournamentRace.Vacant(Tournament.SemiFinals);
        }
    }

    /// <summary>Clears every tournament, and seats the quarter-finals of the selected one.</summary>
    public void PopulateMeta()
    {
        Array.ForEach(tournaments, Clear);
        foreach ((int index, TournamentRace race) in SelectedTournament.quarterFinal.Index())
            (race.racer1, race.racer2) = (index == 0 && !isDebug ? Player() : Opponent(), Opponent());
    }

    private static void Clear(Tournament tournament)
    {
        tournament.isCompleted = false;
        foreach (TournamentRace race in tournament.Races)
        {
            race.raceState = TournamentRaceState.AWAITING_PLAYERS;
            (race.racer1.isPlayer, race.racer2.isPlayer, race.racer1.avatarImage) = (false, false, null);
            if (race != tournament.final)
                race.racer2.avatarImage = null;
        }
    }

    private static TournamentRacer Player()
    {
        string name = Preferences.GetText(StoredKeys.PlayerName);
        return new TournamentRacer
        {
            name = name.Length == 0 || name.Equals("(NO NAME)", StringComparison.OrdinalIgnoreCase) ? "YOU" : name,
            // Outside the menu, the picture that it last showed.
            avatarImage = Stage.First<MenuManager>()?.playerAvatarImage?.Sprite ?? GameManager.Instance.playerSprite,
            isPlayer = true,
        };
    }

    private TournamentRacer Opponent() => new() { name = GetRandomName(), avatarImage = GetRandomAvatar() };

    private void OnTournamentStart()
    {
        GameManager.Instance.isPlayerInTournamentRace = false;
        PopulateMeta();
    }
}
