using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>
/// Has the C allocator map every block of a megabyte or more on its own, so freeing one gives the memory back
/// at once. Left to itself, glibc raises that bar to the size of the last big block freed: once the first
/// scene's pages are freed, the next scene's textures come from the heap, whose freed middle is never given
/// back, and the process grows with every trip between the map and a level. The smaller blocks freed inside
/// the heap stay resident until the allocator is asked to trim it (<see cref="TrimFreedPages"/>).
/// </summary>
internal static class LargeBlocksReturned
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int OneMegabyte = 1 << 20;

    public static void Set()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, OneMegabyte); }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Gives back the heap's wholly free pages: a megabyte or so once a scene's painting is done.</summary>
    public static void TrimFreedPages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
