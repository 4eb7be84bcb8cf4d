/*
 * Goes round the game's scenes in one window and records memory and object counts, so that growth
 * from round to round shows. Measure gives RoundTrips the stops, a way to step the host and a
 * callback that takes the figures. Fails then runs the trips, and CountGraphicsObjects supplies
 * the last figure on Linux.
 */
using System.Runtime.InteropServices;
using Hairpin.Desktop;
using Hairpin.Tests.Playthroughs;

namespace Hairpin.Bench;

/// <summary>Fifty trips from the menu and back in the real window. The first round fills the recipes' caches.</summary>
internal sealed class RoundTripSoak : SoakBenchmark
{
    private const int Trips = 50;
    private const int HighestGraphicsName = 200_000;

    public override string Prefix => "soak.trips";
    public override bool NeedsScreen => true;

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        using var host = new Host(new LaunchOptions(Files.DataFolder) { Frames = 1, Quiet = true });
        List<(string, double)> figures = [];
        var trips = new RoundTrips(Enumerable.Range(0, Trips).Select(trip => trip % RoundTrips.StopsInARound), () => host.Step(0f), made =>
        {
            // Only whole rounds are compared, as each of them ends at the same stop.
            if (made % RoundTrips.StopsInARound != 0)
                return;

            // The forced collection leaves out garbage that merely awaits its turn.
            figures.Add(($"soak.trips.managed_mb.{made}", GC.GetTotalMemory(forceFullCollection: true) / 1e6));
            figures.Add(($"soak.trips.resident_mb.{made}", Environment.WorkingSet / 1e6));
            figures.Add(($"soak.trips.menu_objects.{made}", RoundTrips.Census.Objects));
            figures.Add(($"soak.trips.sound_sources.{made}", RoundTrips.Census.Sounds));
            if (OperatingSystem.IsLinux())
                figures.Add(($"soak.trips.graphics_objects.{made}", CountGraphicsObjects()));
        });
        // Fails must come before the figures in this list, since the callback fills them while the
        // trips run.
        return [("soak.trips.failed", Fails(trips) ? 1 : 0), .. figures.Order()];
    }

    /// <summary>Asks the driver, since the renderer's own books would not show what it has lost track of.</summary>
    private static int CountGraphicsObjects()
    {
        // These functions answer for the context that is current on the calling thread, so this
        // has to run where the host's is.
        nint library = NativeLibrary.Load("libGL.so.1");
        string[] kinds = ["glIsTexture", "glIsBuffer", "glIsVertexArray", "glIsFramebuffer", "glIsRenderbuffer", "glIsProgram"];
        // Every name from 1 to the limit is tried for each kind, and objects with higher names go
        // uncounted.
        return kinds.Select(kind => Marshal.GetDelegateForFunctionPointer<NameTest>(NativeLibrary.GetExport(library, kind)))
            .Sum(exists => Enumerable.Range(1, HighestGraphicsName).Count(name => exists(name) != 0));
    }

    /// <summary>
    /// The driver returns a one-byte boolean, whereas a bool would be marshalled as four bytes by
    /// default.
    /// </summary>
    private delegate byte NameTest(int name);
}
