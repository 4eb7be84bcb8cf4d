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

    /// <summary>
    /// Handing freed memory back to the system, only to ask for it again a frame later, stalls frames for tens of milliseconds.
    /// </summary>
    public static void KeepFreedMemory()
    {
        SetOption(TrimThreshold, KeptBytes);
        SetOption(MapThreshold, LargestHeapBlock);
    }

    /// <summary>Or every thread that ever painted a picture would keep freed memory of its own. For before such threads start.</summary>
    public static void ShareAmongThreads() => SetOption(MostArenas, 1);

    /// <summary>For a moment when a stall does no harm.</summary>
    public static void ReturnFreedMemory()
    {
        if (TryFind("malloc_trim", out nint address))
            ((delegate* unmanaged<nuint, int>)address)(0);
    }

    private static void SetOption(int option, int value)
    {
        if (TryFind("mallopt", out nint address))
            ((delegate* unmanaged<int, int, int>)address)(option, value);
    }

    private static bool TryFind(string function, out nint address)
    {
        address = 0;
        return OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out address);
    }
}
