using System.Runtime.InteropServices;

namespace Hairpin.Desktop;

/// <summary>The C library's allocator, which software OpenGL leans on in every frame.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int KeptBytes = 256 << 20;
    private const int LargestHeapBlock = 4 << 20;

    /// <summary>Handing freed memory back to the system, only to ask for it again a frame later, stalls frames for tens of milliseconds.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, KeptBytes);
        setOption(MapThreshold, LargestHeapBlock);
    }
}
