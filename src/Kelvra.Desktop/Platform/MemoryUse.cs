using System.Runtime.InteropServices;

namespace Kelvra.Desktop.Platform;

/// <summary>What the process holds, in megabytes, and roughly whose it is. Linux alone tells all of it.</summary>
/// <param name="Resident">Pages in memory now.</param>
/// <param name="Peak">The most that were ever in memory at once.</param>
/// <param name="Mapped">Of the resident pages, those of the program's and libraries' files: code, mostly.</param>
/// <param name="Managed">The garbage collector's heap as committed, of which <paramref name="Live"/> is in use.</param>
/// <param name="NativeUsed">What the C heap has handed out and not had back: the graphics driver, SDL, Skia, fonts.</param>
/// <param name="NativeFree">What the C heap has had back and keeps for later.</param>
internal readonly record struct MemoryUse(
    double Resident, double Peak, double Mapped, double Managed, double Live, double NativeUsed, double NativeFree)
{
    private const double Megabyte = 1 << 20;

    public static MemoryUse Now()
    {
        GCMemoryInfo collected = GC.GetGCMemoryInfo(GCKind.Any);
        (double used, double free) = NativeHeap();
        return new MemoryUse(
            StatusKilobytes("VmRSS:") / 1024, StatusKilobytes("VmHWM:") / 1024, MappedKilobytes() / 1024,
            collected.TotalCommittedBytes / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte, used, free);
    }

    private static double StatusKilobytes(string field) => Kilobytes(ReadLines("/proc/self/status"), field);

    private static double MappedKilobytes() =>
        Kilobytes(ReadLines("/proc/self/smaps_rollup"), "Rss:") - Kilobytes(ReadLines("/proc/self/smaps_rollup"), "Anonymous:");

    private static string[] ReadLines(string path) => File.Exists(path) ? File.ReadAllLines(path) : [];

    private static double Kilobytes(string[] lines, string field) =>
        lines.FirstOrDefault(line => line.StartsWith(field, StringComparison.Ordinal)) is { } line
            ? double.Parse(line[field.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)
            : 0;

    /// <summary>glibc's own count; elsewhere none.</summary>
    private static unsafe (double Used, double Free) NativeHeap()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint libc) || !NativeLibrary.TryGetExport(libc, "mallinfo2", out nint export))
            return (0, 0);
        Mallinfo2 info = ((delegate* unmanaged<Mallinfo2>)export)();
        return ((info.InUse + info.Mapped) / Megabyte, info.Free / Megabyte);
    }

    /// <summary>glibc's struct mallinfo2 on a 64-bit machine: ten counts, of which three are read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 10 * sizeof(ulong))]
    private readonly struct Mallinfo2
    {
        [FieldOffset(4 * sizeof(ulong))] public readonly nuint Mapped;
        [FieldOffset(7 * sizeof(ulong))] public readonly nuint InUse;
        [FieldOffset(8 * sizeof(ulong))] public readonly nuint Free;
    }
}
