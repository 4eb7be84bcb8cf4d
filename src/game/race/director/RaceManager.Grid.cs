/*
 * Fills the starting grid and gets the racers ready. SpawnRacers collects the spawn points, lets
 * FitRaceToGrid cut the settings down to what they can hold, then clones one car per slot, the
 * player's at its start rank and opponents in the rest. Once the clones are in the scene, the
 * standings are refreshed and SetRacerPreferences hands out names, pointers, labels and
 * difficulty. The last step either shows the starting grid camera or runs the countdown. The
 * opponent templates and names are shared pools that shrink as they are drawn from.
 */
using Hairpin.Game;

namespace Quarl;

public sealed partial class RaceManager
{
    public const string NamesAsset = "RacerNames";

    private const int MostLaps = 1000;

    /// <summary>Holds a count between 1 and a limit; a limit of 0 wins.</summary>
    public static int SetValue(int value, int limit) => limit < value ? limit : Math.Max(value, 1);

    /// <summary>
    /// Appends one name per line, blank lines included, to whatever the list already holds; a
    /// missing asset leaves the list as it was.
    /// </summary>
    public void LoadRacerNames()
    {
        if (Assets.Load<string>(NamesAsset) is not { } names)
        {
            Log.Info("Names not found! Please add a .txt file named 'RacerNames' with a list of names to /Resources folder.");
            return;
        }

        using var nameReader = new StringReader(names);
        while (nameReader.ReadLine() is { } name)
            opponentNamesList.Add(name);
    }

    private void SpawnRacers()
    {
        if (!playerCar.Exists())
        {
            Log.Error("Please add a player vehicle!");
            return;
        }

        spawnpoints = spawnpointContainer?.Descendants() ?? [];
        FitRaceToGrid();
        for (int slot = 0; slot < totalRacers; slot++)
        {
            // Ranks count from 1 and slots from 0, so a start rank of 4 means spawnpoints[3].
            if (slot == playerStartRank - 1)
                SpawnPlayer(playerCar, spawnpoints[slot]);
            else if (opponentCars.Count > 0)
                Spawn(TakeOpponentTemplate(), spawnpoints[slot]);
        }

        // The standings find racers by searching the scene, so this has to follow the spawning.
        Standings?.RefreshRacerCount();
        Hud?.RefreshInRaceStandings();
        SetRacerPreferences();
        if (showStartingGrid)
            Cameras?.ActivateStartingGridCamera();
        else
            Run(Countdown(countdownDelay));
    }

    private void FitRaceToGrid()
    {
        // The racer count is settled first because it bounds the start rank: 6 racers on 4 spawn
        // points become 4, and a start rank of 6 then becomes 4 too.
        totalRacers = SetValue(totalRacers, spawnpoints.Count);
        playerStartRank = SetValue(playerStartRank, totalRacers);
        totalLaps = SetValue(totalLaps, MostLaps);
        if (_playerSpawnPosition == PlayerSpawnPosition.Randomized)
            playerStartRank = Chance.Whole(1, totalRacers);
        // With 4 racers and 2 templates, drawing without putting back would empty the list before
        // the third opponent. Random draws with duplicates leave the templates in place.
        if (opponentCars.Count < totalRacers - 1)
            (_aiSpawnType, allowDuplicateRacers) = (AISpawnType.Randomized, true);
    }

    private SceneObject TakeOpponentTemplate()
    {
        bool inOrder = _aiSpawnType == AISpawnType.Order;
        int index = inOrder ? 0 : Chance.Whole(0, opponentCars.Count);
        SceneObject template = opponentCars[index];
        if (inOrder || !allowDuplicateRacers)
            opponentCars.RemoveAt(index);
        return template;
    }

    private SceneObject Spawn(SceneObject template, Transform place)
    {
        SceneObject racer = template.Clone(place.Position, place.Rotation);
        racersList.Add(racer);
        return racer;
    }

    private void SpawnPlayer(SceneObject template, Transform slot)
    {
        bool isTrial = raceType == RaceType.TimeTrial;
        // From here on player is the clone in the scene, not the playerCar template. A time trial
        // without its own start point falls back to the grid slot.
        player = Spawn(template, isTrial ? timeTrialStartPoint.IfExists() ?? slot : slot);
        if (isTrial)
            player.Add<TimeTrialConfig>();
        if (isTrial && enableGhostVehicle)
            player.Add<GhostVehicle>();
        if (raceType == RaceType.Drift && !player.Has<DriftPointController>())
            player.Add<DriftPointController>();
    }

    private void SetRacerPreferences()
    {
        // Names that are already in the list take precedence over the text asset.
        if (opponentNamesList.Count == 0)
            LoadRacerNames();

        foreach (Statistics racer in Stage.All<Statistics>())
        {
            racer.Owner.Name = racer.Owner.Name.Replace("(Clone)", "");
            if (!racer.IsPlayer())
                SetUpOpponent(racer);
            else if (assignPlayerName)
                racer.racerDetails.racerName = playerName;

            if (showRacerPointers && (racer.IsPlayer() ? playerPointer : opponentPointer).IfExists() is { } pointer)
                pointer.Clone().Require<RacerPointer>().target = racer.Transform;
        }
    }

    private void SetUpOpponent(Statistics opponent)
    {
        // In a championship the bracket names the opponent.
        if (assignAiRacerNames && GameManager.Instance.currentGameMode != GameMode.CHAMPIONSHIP && opponentNamesList.Count > 0)
        {
            // A drawn name leaves the pool, so it is not handed out twice unless the list repeats
            // it. Opponents left over when the pool is empty keep the name they have.
            int drawn = Chance.Whole(0, opponentNamesList.Count);
            opponent.racerDetails.racerName = opponentNamesList[drawn];
            opponentNamesList.RemoveAt(drawn);
        }

        if (showRacerNames && racerName.Exists())
        {
            RacerName label = racerName.Clone().Require<RacerName>();
            label.target = opponent.Transform;
            label.Initialize();
        }
        if (opponent.Get<OpponentControl>() is { } driver)
            driver.SetDifficulty(aiDifficulty);
        else
            opponent.Get<KDM_AICarController>()?.SetAiDifficulty(aiDifficulty);
    }
}
