namespace Hairpin.Game;

/// <summary>The light and weather of a race.</summary>
public enum EnvironmentEnum
{
    DAY = 1,
    NIGHT,
    EVENING,
    MOUNTAINS,
}
