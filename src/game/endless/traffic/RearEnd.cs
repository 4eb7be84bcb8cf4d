namespace EndlessMode;

/// <summary>
/// What being run into from behind does to a car that keeps a lane: it is shoved aside and steers weakly for a while.
/// </summary>
internal static class RearEnd
{
    public const float Seconds = 1.5f;
    public const float WeakSideAcc = 20f;
    public const float SideImpulse = 2500f;

    /// <summary>Counts the time down by one step, and returns whether it has just run out.</summary>
    public static bool WearsOff(ref float timeLeft) => timeLeft > 0f && (timeLeft -= Clock.DeltaTime) <= 0f;
}
