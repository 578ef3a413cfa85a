using System.Runtime.InteropServices;

namespace Kelvra.Desktop.Platform;

/// <summary>Holds on to freed memory while a level is played, and hands it back to the system between levels.</summary>
internal static unsafe class ProcessMemory
{
    public static void TuneNativeHeap()
    {
        const int TrimThreshold = -1, TopPad = -2, MmapThreshold = -3, MostArenas = -8;
        var mallopt = (delegate* unmanaged<int, int, int>)FromGlibc("mallopt");
        if (mallopt is null) return;

        // Mesa's software renderer takes and frees megabytes for every picture, and loses 17 ms to glibc handing them back.
        mallopt(TrimThreshold, 1 << 30);
        mallopt(TopPad, 64 << 20);
        mallopt(MmapThreshold, 32 << 20);

        // Otherwise every thread that has painted a texture keeps a heap of its own.
        mallopt(MostArenas, 1);
    }

    /// <summary>Stops everything for some hundredths of a second.</summary>
    public static void HandBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var trim = (delegate* unmanaged<nuint, int>)FromGlibc("malloc_trim");
        if (trim is not null) trim(0);
    }

    private static nint FromGlibc(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, function, out nint export)
            ? export
            : 0;
}
