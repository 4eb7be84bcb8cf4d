using System.Globalization;
using Quarl;

namespace Hairpin.Content;

/// <summary>One track of the catalogue: where it is, and the career race that is held there.</summary>
/// <param name="Name">The key under which it is stored as unlocked.</param>
/// <param name="Layout">Its file under <c>data/circuits</c>, without the extension.</param>
/// <param name="Price">Coins to open it early; 0 when it is open from the start.</param>
public sealed record TrackInfo(
    string Name,
    string Title,
    string SceneName,
    string Layout,
    TrackTheme Theme,
    RaceManager.RaceType RaceType,
    int Laps,
    int Opponents,
    OpponentControl.AiDifficulty Difficulty,
    int Reward,
    int Price,
    bool HasWeather)
{
    public Circuit Circuit => Circuit.Load(Layout);

    public string LengthText => string.Create(CultureInfo.InvariantCulture, $"{Circuit.Length / 1000f:0.0} km");
}

/// <summary>The kind of country that a track lies in.</summary>
public enum TrackTheme { Parkland, Coast, Desert, Autumn, Forest, Harbour, Airfield, Snow }
