/*
 * Keeps one table of actions with their keyboard and gamepad bindings, and draws it as a compact
 * card of keys or as a wider table with both devices. Both take their rows from For, which drops
 * the actions that the race's car lacks, and pass each binding text to AddCaps, which turns it
 * into key caps. The order of the table is the order on screen.
 */
namespace Hairpin.Content;

/// <summary>Tells the player which keys and gamepad buttons drive.</summary>
internal static class DrivingKeys
{
    /// <summary>
    /// A constant, because the switch in For matches against it. The table row uses the same one,
    /// so a new wording cannot slip past the filter.
    /// </summary>
    private const string Handbrake = "HANDBRAKE";
    private const string Nitro = "NITRO";

    /// <summary>The most needed first.</summary>
    private static readonly (string Action, string Keys, string Pad)[] Bindings =
    [
        ("ACCELERATE", "↑ W", "RT"),
        ("BRAKE", "↓ S", "LT"),
        ("STEER", "← → A D", "L-STICK"),
        (Nitro, "SHIFT", "A"),
        (Handbrake, "SPACE", "B"),
        ("BACK ON TRACK", "ENTER", "Y"),
        ("CAMERA", "V", "BACK"),
        ("LOOK AROUND", "Q E C", "LB RB"),
        ("PAUSE", "ESC", "START"),
    ];

    /// <summary>The keys that a newcomer needs before the start, on a panel at a distance from the bottom left.</summary>
    public static void AddCard(SceneObject parent, float x, float y, RaceChoice race)
    {
        const float KeysFrom = 0.53f, Padding = 16f, Gap = 5f;
        // Drops LOOK AROUND and PAUSE, which For lets through for any race. A binding added at the
        // end of the table would change which two are dropped.
        var shown = For(race).SkipLast(2).ToList();
        Spot line = Spot.TopBand(Padding, 24f, Padding + 2f);
        // Each row adds its height and a gap, and the gap after the last is taken off: seven rows
        // of 24 make 32 + 7 × 29 - 5 = 230.
        SceneObject card = parent.AddPanel("Keys", Spot.BottomLeft(x, y, 280f, 2f * Padding + shown.Count * (line.Size.Y + Gap) - Gap));
        foreach ((int index, (string action, string keys, _)) in shown.Index())
        {
            SceneObject row = card.AddGroup(action, line.Down(index, Gap));
            row.AddCaption(action, Spot.Fill(0f, 0f, 6f, 0f).Between(0f, KeysFrom), 13f, color: Theme.Text);
            AddCaps(row.AddGroup("Keys", Spot.Fill().Between(KeysFrom, 1f)), keys);
        }
    }

    /// <summary>The keys that work in a race, or without one all of them.</summary>
    public static void AddTable(SceneObject box, RaceChoice? race = null)
    {
        const float KeysFrom = 0.42f, PadFrom = 0.76f;
        Spot line = Spot.TopBand(0f, 30f);
        box.AddCaption("KEYBOARD", line.Between(KeysFrom, PadFrom), 12f);
        box.AddCaption("GAMEPAD", line.Between(PadFrom, 1f), 12f);
        foreach ((int index, (string action, string keys, string pad)) in For(race).Index())
        {
            SceneObject row = box.AddGroup(action, line.Down(index + 1, gap: 5f));
            row.AddRule(Spot.TopBand(-3f, 1f));
            row.AddCaption(action, Spot.Fill(0f, 0f, 8f, 0f).Between(0f, KeysFrom), 14f, color: Theme.Text);
            AddCaps(row.AddGroup("Keys", Spot.Fill().Between(KeysFrom, PadFrom)), keys);
            AddCaps(row.AddGroup("Buttons", Spot.Fill().Between(PadFrom, 1f)), pad);
        }
    }

    /// <summary>
    /// Without a race all nine rows pass. A geared car without a handbrake loses two and keeps
    /// seven.
    /// </summary>
    private static IEnumerable<(string Action, string Keys, string Pad)> For(RaceChoice? race) => Bindings.Where(binding =>
        race is null || binding.Action switch { Handbrake => race.HasHandbrake, Nitro => !race.InGearedCar, _ => true });

    private static void AddCaps(SceneObject cell, string keys)
    {
        cell.Add(new PackedRow { Gap = 5f, Alignment = Alignment.Left });
        // A space separates caps: "Q E C" makes three, while "L-STICK" stays whole. Two spaces in
        // a row would make an empty cap.
        foreach (string key in keys.Split(' '))
            cell.AddKeyCap(key);
    }
}
