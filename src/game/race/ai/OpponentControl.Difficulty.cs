/*
 * Turns a difficulty level into the throttle, noise and nitro settings the driving code reads, and
 * draws random wander rates. OnStart calls both methods, so the preset values of these fields
 * survive only for Custom or, for the rates, with randomBehaviour off.
 */
namespace Quarl;

public sealed partial class OpponentControl
{
    /// <summary>How hard the computer's opponents are to beat.</summary>
    public enum AiDifficulty
    {
        Custom,
        Easy,
        Meduim,
        Hard,
    }

    /// <summary><see cref="AiDifficulty.Custom"/> leaves every setting as it is.</summary>
    public void SetDifficulty(AiDifficulty level)
    {
        if (level == AiDifficulty.Custom)
            return;

        difficulty = level;
        (accelerationSensitivity, accelerationWander, nitroProbability) = level switch
        {
            AiDifficulty.Easy => (0.5f, Chance.Between(0.5f, 0.75f), Chance.Between(0f, 0.25f)),
            AiDifficulty.Meduim => (0.8f, Chance.Between(0.1f, 0.25f), Chance.Between(0.25f, 0.75f)),
            _ => (1f, 0f, Chance.Between(0.5f, 1f)),
        };
        // Braking gets the same gain as throttle, so an Easy opponent, at 0.5, also slows more
        // gently.
        brakeSensitivity = accelerationSensitivity;
    }

    public void RandomizeAIBehaviour()
    {
        if (randomBehaviour)
            (wanderRate, accelerationFluctationRate) = (Chance.Between(0.01f, 0.25f), Chance.Between(0.1f, 1f));
    }
}
