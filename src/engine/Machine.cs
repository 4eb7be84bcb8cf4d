/*
 * Reports the processor and memory for display or tuning, reading the processor's model from
 * Linux's table where there is one.
 */
using System.Runtime.InteropServices;

namespace Hairpin.Engine;

/// <summary>The computer that the program runs on.</summary>
public static class Machine
{
    private const string ProcessorTable = "/proc/cpuinfo";
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>Its model where the system tells it, otherwise its architecture.</summary>
    public static string ProcessorName => field ??=
        ListedProcessor() ?? Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER") ?? $"{RuntimeInformation.OSArchitecture}";

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>
    /// The memory that the garbage collector may count on, which a container's limit can make less
    /// than what is installed.
    /// </summary>
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);

    private static string? ListedProcessor()
    {
        try
        {
            // Splits at the first colon only, so a model name may contain others. Without such a
            // line the result is null.
            return File.ReadLines(ProcessorTable).FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal))
                ?.Split(':', 2)[^1].Trim();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A missing table lands here too.
            return null;
        }
    }
}
