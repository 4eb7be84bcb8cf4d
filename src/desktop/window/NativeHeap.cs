using System.Runtime.InteropServices;

namespace Hairpin.Desktop;

/// <summary>The C library's allocator, which software OpenGL leans on in every frame.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;
    private const int KeptBytes = 256 << 20;
    private const int LargestHeapBlock = 4 << 20;

    /// <summary>Handing freed memory back to the system, only to ask for it again a frame later, stalls frames for tens of milliseconds.</summary>
    public static void KeepFreedMemory()
    {
        if (!TryFind("mallopt", out nint address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, KeptBytes);
        setOption(MapThreshold, LargestHeapBlock);

        // Or every thread that ever painted a picture would keep freed memory of its own.
        setOption(MostArenas, 2);
    }

    /// <summary>For a moment when a stall does no harm.</summary>
    public static void ReturnFreedMemory()
    {
        if (TryFind("malloc_trim", out nint address))
            ((delegate* unmanaged<nuint, int>)address)(0);
    }

    private static bool TryFind(string function, out nint address)
    {
        address = 0;
        return OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out address);
    }
}
