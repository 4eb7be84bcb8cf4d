namespace Hairpin.Tests.Simulated;

/// <summary>
/// Run as a program, the test assembly plays one physics scene and prints where it ended, so that a test can compare a run in
/// a process of its own with one in its own process.
/// </summary>
internal static class Program
{
    public static int Main(string[] arguments)
    {
        if (arguments is not [nameof(BodyTests.Pile)])
            return 2;

        using var test = new BodyTests();
        Console.Write(test.Pile());
        return 0;
    }
}
