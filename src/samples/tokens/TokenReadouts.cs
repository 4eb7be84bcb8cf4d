/*
 * Builds the on-screen figures for the race and for the endless run. Both methods hand Screen
 * their key hints and pairs of caption and function; each function goes into a LiveText, so the
 * figures are read from the game's objects later and not when the screen is built. ShowRace also
 * adds a table of standings.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content.Samples;

/// <summary>The figures and key hints of the two token samples.</summary>
internal static class TokenReadouts
{
    private const float FigureWidth = 150f;

    public static void ShowRace(VehicleRaceData player, IReadOnlyList<VehicleRaceData> vehicles)
    {
        // Fetched once, as the speed figure below reads it again and again.
        Body body = player.Require<Body>();
        SceneObject screen = Screen([("↑ ↓ ← →", "DRIVE"), ("Space", "HANDBRAKE"), ("R", "BACK ON TRACK")],
            ("POSITION", () => $"{player.Position} / {vehicles.Count}"),
            ("LAP", () => player.RaceEnded ? "FINISH" : $"{Math.Max(1, player.Lap)} / {TokenCircuit.Laps}"),
            ("TIME", () => RaceManager.FormatTime(player.RaceTime)),
            ("KM/H", () => $"{body.Velocity.Length() * VehicleUtils.ToKmh:0}"));

        for (int row = 0; row < vehicles.Count; row++)
        {
            // The functions below run after the loop, and a for loop has one variable for all its
            // passes. Without this copy every row would ask for place vehicles.Count, which does
            // not exist.
            int place = row;
            SceneObject strip = screen.AddStrip("Standing", Spot.TopRight(28f, 28f, 250f, 30f).Down(row, 5f)).Owner;
            strip.AddReadout("", Spot.Fill(20f, 0f, 0f, 0f), 16f).Owner
                .Add(new LiveText(() => $"{place + 1}   {At(place).Owner.Name.ToUpperInvariant()}"));
            strip.AddReadout("", Spot.Fill(0f, 0f, 20f, 0f), 16f, Alignment.Right, Theme.Muted).Owner
                .Add(new LiveText(() => Progress(At(place))));
        }

        // Sorts anew at each call, so a row shows whoever holds that place now. Places count from
        // zero here.
        VehicleRaceData At(int place) => vehicles.OrderBy(vehicle => vehicle.Position).ElementAt(place);

        static string Progress(VehicleRaceData vehicle) =>
            vehicle.RaceEnded ? RaceManager.FormatTime(vehicle.RaceTime) : $"LAP {Math.Max(1, vehicle.Lap)}";
    }

    /// <summary>
    /// The metres give way to a word while a tutorial is active. Without a track the block count is
    /// blank, as a null prints nothing.
    /// </summary>
    public static void ShowRun(BlockRunner runner) => Screen([("← →", "CHOOSE A SIDE"), ("↑ ↓", "SPEED")],
        ("DISTANCE", () => runner.Tutorial is { IsActive: true } ? "TUTORIAL" : $"{runner.SessionMeters:0} m"),
        ("DIFFICULTY", () => $"{runner.GetDifficultyValue()}"),
        ("BLOCKS", () => $"{NeverendingTrack.Instance?.AllInChildren<NeverendingBlock>().Count}"),
        ("KM/H", () => $"{runner.Speed * VehicleUtils.ToKmh:0}"));

    private static SceneObject Screen((string Keys, string Action)[] hints, params (string Caption, Func<string> Read)[] figures)
    {
        SceneObject screen = SampleUi.NewReadout(hints);
        // Four figures make a plate of 4 * 150 + 30 = 630. Each figure is 135 wide with a gap of
        // 15, which adds up to FigureWidth.
        SceneObject plate = screen.AddStrip("Figures", Spot.TopLeft(28f, 28f, figures.Length * FigureWidth + 30f, 68f)).Owner;
        foreach ((int index, (string caption, Func<string> read)) in figures.Index())
            plate.AddFigure(caption, Spot.Left(30f, 0f, FigureWidth - 15f, 50f).Across(index, 15f)).Owner.Add(new LiveText(read));
        return screen;
    }
}
