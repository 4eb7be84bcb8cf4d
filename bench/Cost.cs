using System.Diagnostics;

namespace Hairpin.Bench;

/// <summary>The mean time and managed allocation of one go at some work.</summary>
internal readonly record struct Cost(double Milliseconds, double Bytes)
{
    /// <summary>Measures so many goes, after some unmeasured ones in which the runtime optimises the code.</summary>
    public static Cost Of(Action work, int warmUps, int times)
    {
        for (int i = 0; i < warmUps; i++)
            work();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        for (int i = 0; i < times; i++)
            work();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new Cost(milliseconds / times, (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)times);
    }

    public static Cost OfFrames(float secondsEach, int warmUps, int frames) => Of(() => Runtime.Frame(secondsEach), warmUps, frames);
}
