using System.Globalization;
using System.Runtime.InteropServices;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// The process's memory outside the managed heap. With software drawing every texture's pixels live in the C heap,
/// and glibc's malloc keeps freed blocks of picture size for reuse unless told otherwise; this tunes it once at
/// start, gives freed pages back when a room's pictures have gone, and describes the whole process for the log.
/// Everything here is Linux with glibc only; elsewhere it does nothing.
/// </summary>
public static partial class ProcessMemory
{
    /// <summary>
    /// Resident and peak memory, the managed heap, the C heap's blocks in use and held free (MB), and the collector's
    /// pauses: in all, full collections, and the last blocking full collection's (which compacts, and is the long one).
    /// </summary>
    public const string LineFormat =
        "Process memory: resident {0:0} MB, peak {1:0} MB; managed heap {2:0} MB, committed {3:0} MB; C heap in use {4:0} MB, held free {5:0} MB, mapped {6:0} MB; collector paused {7:0} ms in all, {8} full collections, last blocking one {9:0.0} ms.";

    /// <summary>
    /// Blocks from this size up get pages of their own, returned to the system when freed. glibc's default starts at
    /// 128 KB but raises itself to the largest block freed (up to 32 MB), after which every texture-sized block comes
    /// from the heap and its pages stay with the process once the texture is gone.
    /// </summary>
    public const int OwnPagesFrom = 256 * 1024;

    private const int MmapThreshold = -3;
    private static bool _available = OperatingSystem.IsLinux();
    private static int _trimming;

    /// <summary>Sets the C heap up for the window's textures; call once, before the window opens.</summary>
    public static void Configure()
    {
        if (!_available) return;
        try
        {
            if (mallopt(MmapThreshold, OwnPagesFrom) == 0) Log.Warning("Process memory: the C heap kept its own block sizes.");
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _available = false;
        }
    }

    /// <summary>
    /// Gives the free pages the C heap still holds back to the system, on a worker (it walks every arena); for after
    /// many textures have been freed at once. A call while one runs does nothing.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!_available || Interlocked.Exchange(ref _trimming, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try { malloc_trim(0); }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { _available = false; }
            finally { Volatile.Write(ref _trimming, 0); }
        }, null);
    }

    /// <summary>The line of <see cref="LineFormat"/> for this moment.</summary>
    public static string Describe()
    {
        var (rss, hwm) = Resident();
        var gc = GC.GetGCMemoryInfo();
        var (used, free, mapped) = CHeap();
        var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        return string.Format(CultureInfo.InvariantCulture, LineFormat, rss / Mb, hwm / Mb, gc.HeapSizeBytes / Mb,
            gc.TotalCommittedBytes / Mb, used / Mb, free / Mb, mapped / Mb, GC.GetTotalPauseDuration().TotalMilliseconds,
            GC.CollectionCount(2), blocking.Index == 0 ? 0 : blocking.PauseDurations[0].TotalMilliseconds);
    }

    private const double Mb = 1048576.0;

    /// <summary>VmRSS and VmHWM in bytes, or the working set where there is no /proc.</summary>
    public static (long rss, long peak) Resident()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                long rss = 0, hwm = 0;
                foreach (var line in File.ReadLines("/proc/self/status"))
                {
                    if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kb(line);
                    else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) hwm = Kb(line);
                }
                return (rss, hwm);
            }
            catch (IOException) { }
        }
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return (self.WorkingSet64, self.PeakWorkingSet64);
    }

    private static long Kb(string line)
    {
        var digits = line.AsSpan(line.IndexOf(':') + 1).Trim();
        var end = digits.IndexOf(' ');
        return long.Parse(end < 0 ? digits : digits[..end], CultureInfo.InvariantCulture) * 1024;
    }

    /// <summary>The C heap's bytes in use, free but kept, and in blocks mapped on their own; zeros where unknown.</summary>
    internal static (long used, long free, long mapped) CHeap()
    {
        if (!_available) return (0, 0, 0);
        try
        {
            var m = mallinfo2();
            return ((long)(m.uordblks + m.hblkhd), (long)m.fordblks, (long)m.hblkhd);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _available = false;
            return (0, 0, 0);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc")]
    private static partial MallInfo2 mallinfo2();

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
