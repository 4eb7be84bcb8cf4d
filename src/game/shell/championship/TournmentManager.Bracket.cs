namespace Hairpin.Game;

// The bracket is one list: slots 0 to 7 are the quarter-final, 8 to 11 the semi-final, 12 and 13 the final. A later stage holds the
// very records of the winners before it, so a racer's flag always tells of the latest duel.
public sealed partial class TournmentManager
{
    private const int SlotsPerCard = 2;
    private const int SemiFinalSlot = 8;
    private const int FinalSlot = 12;

    // Within any stage.
    private const int PlayerSlot = 0;
    private const int OpponentSlot = 1;

    private static List<TournmentStats> Bracket => Game.tournmentStats;

    /// <summary>Draws the present stage and shows it.</summary>
    public void CheckTournmentState()
    {
        TournmentState stage = Game.tournmentState;

        // A later stage is there already when its duel was restarted.
        if (stage == TournmentState.QuarterFinal)
            DrawQuarterFinal();
        else if (Bracket.Count == FirstSlotOf(stage))
            AppendWinnersOf(stage - 1);

        ShowFinishedStages();
        AssignTournmentStats(stage, isFinished: false);
    }

    private static int FirstSlotOf(TournmentState stage) => stage switch
    {
        TournmentState.QuarterFinal => 0,
        TournmentState.SemiFinal => SemiFinalSlot,
        _ => FinalSlot,
    };

    /// <summary>The player is taken to win, since the championship ends otherwise. The other duels are coin flips.</summary>
    private static void DecideDuels(List<TournmentStats> stage)
    {
        for (int first = 0; first < stage.Count; first += SlotsPerCard)
        {
            bool firstWins = first == PlayerSlot || Chance.Whole(0, SlotsPerCard) == 0;
            (stage[first].winStatus, stage[first + 1].winStatus) = (firstWins, !firstWins);
        }
    }

    private static string TakeNext(string[] pool, ref int cursor) => pool[cursor++ % pool.Length];

    private Sprite? AvatarOf(TournmentStats racer) => opponentsInfos.ElementAtOrDefault(racer.avatarIndex)?.racerAvatar;

    private void DrawQuarterFinal()
    {
        Bracket.Clear();
        Bracket.Add(new TournmentStats { racername = PlayerName, avatarIndex = SaveData.Instance.SelectedAvatar });
        while (Bracket.Count < SemiFinalSlot)
            Bracket.Add(new TournmentStats());
        DecideDuels(Bracket);
        if (opponentsInfos.Length > 0)
            NameOpponents();
    }

    /// <summary>Faces and names are each taken in turn from a random start, so that none repeats before it must.</summary>
    private void NameOpponents()
    {
        (int male, int female) = (Chance.Whole(0, maleNames.Length), Chance.Whole(0, femaleNames.Length));
        int face = Chance.Whole(0, opponentsInfos.Length);
        foreach (TournmentStats racer in Bracket.Skip(OpponentSlot))
        {
            racer.avatarIndex = face++ % opponentsInfos.Length;
            OpponentsInfo preset = opponentsInfos[racer.avatarIndex];
            racer.racername = preset.racerName.Length > 0 ? preset.racerName
                : preset.racerGender == RacerGender.Male ? TakeNext(maleNames, ref male)
                : TakeNext(femaleNames, ref female);
        }
        Game.opponentSprite = AvatarOf(Bracket[OpponentSlot]);
    }

    private void AppendWinnersOf(TournmentState stage)
    {
        List<TournmentStats> winners = [.. Bracket.Skip(FirstSlotOf(stage)).Where(racer => racer.winStatus)];
        Game.opponentSprite = AvatarOf(winners[OpponentSlot]);
        DecideDuels(winners);
        Bracket.AddRange(winners);
    }
}
