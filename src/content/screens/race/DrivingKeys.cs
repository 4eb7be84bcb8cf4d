namespace Hairpin.Content;

/// <summary>Tells the player which keys and gamepad buttons drive.</summary>
internal static class DrivingKeys
{
    private const string Handbrake = "HANDBRAKE";

    /// <summary>The first rows are those that a newcomer needs before the start.</summary>
    private static readonly (string Action, string Keys, string Pad)[] Bindings =
    [
        ("ACCELERATE", "↑ W", "RT"),
        ("BRAKE", "↓ S", "LT"),
        ("STEER", "← → A D", "L-STICK"),
        ("NITRO", "SHIFT", "A"),
        (Handbrake, "SPACE", "B"),
        ("BACK ON TRACK", "ENTER", "Y"),
        ("CAMERA", "V", "BACK"),
        ("LOOK AROUND", "Q E C", "LB RB"),
        ("PAUSE", "ESC", "START"),
    ];

    /// <summary>Two rows of hints, for the keyboard.</summary>
    public static void AddHints(SceneObject box, VehicleInfo vehicle)
    {
        (string, string)[] hints = [.. For(vehicle).Select(binding => (binding.Keys, binding.Action))];
        box.AddKeyHints(hints[..4], Spot.TopBand(12f, 24f), Alignment.Center);
        box.AddKeyHints(hints[4..], Spot.BottomBand(12f, 24f), Alignment.Center);
    }

    public static void AddTable(SceneObject box, VehicleInfo vehicle)
    {
        const float KeysFrom = 0.42f, PadFrom = 0.76f;
        Spot line = Spot.TopBand(0f, 30f);
        box.AddCaption("KEYBOARD", line.Between(KeysFrom, PadFrom), 12f);
        box.AddCaption("GAMEPAD", line.Between(PadFrom, 1f), 12f);
        foreach ((int index, (string action, string keys, string pad)) in For(vehicle).Index())
        {
            SceneObject row = box.AddGroup(action, line.Down(index + 1, gap: 5f));
            row.AddRule(Spot.TopBand(-3f, 1f));
            row.AddCaption(action, Spot.Fill(0f, 0f, 8f, 0f).Between(0f, KeysFrom), 14f, color: Theme.Text);
            AddCaps(row.AddGroup("Keys", Spot.Fill().Between(KeysFrom, PadFrom)), keys);
            AddCaps(row.AddGroup("Buttons", Spot.Fill().Between(PadFrom, 1f)), pad);
        }
    }

    private static IEnumerable<(string Action, string Keys, string Pad)> For(VehicleInfo vehicle) =>
        Bindings.Where(binding => binding.Action != Handbrake || !vehicle.IsBike);

    private static void AddCaps(SceneObject cell, string keys)
    {
        cell.Add(new PackedRow { Gap = 5f, Alignment = Alignment.Left });
        foreach (string key in keys.Split(' '))
            cell.AddKeyCap(key);
    }
}
