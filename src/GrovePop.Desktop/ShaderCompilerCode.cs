using System.Runtime.InteropServices;

namespace GrovePop.Desktop;

/// <summary>
/// The software GL driver builds each new shader with LLVM, and the compiler's code it ran (some 45 MB) stays
/// mapped in the game although nothing runs it until the driver meets a shader it has not built yet. While the
/// player leaves the game alone those pages are let go (<see cref="Release"/>). Only code that was never written
/// is let go: it is the library file's own bytes, so a later build reads them back from the page cache. Without
/// that library (a GPU's driver, another system) there is nothing to do.
/// </summary>
internal sealed class ShaderCompilerCode
{
    private const string LibraryPrefix = "libLLVM";
    private const int DontNeed = 4; // MADV_DONTNEED
    private const int LoadLazily = 0x1, OnlyIfLoaded = 0x4, NeverUnload = 0x1000; // RTLD_LAZY, RTLD_NOLOAD, RTLD_NODELETE

    private readonly IReadOnlyList<(nint Start, nuint Length)> _ranges;

    private ShaderCompilerCode(IReadOnlyList<(nint Start, nuint Length)> ranges) => _ranges = ranges;

    /// <summary>
    /// The compiler's code as it is mapped in this process now. The library is pinned first, so it is never unloaded
    /// and its place never handed to other memory that a later release would wipe.
    /// </summary>
    public static ShaderCompilerCode Find()
    {
        if (!OperatingSystem.IsLinux()) return new ShaderCompilerCode([]);
        try
        {
            var mappings = CleanCodeRanges(File.ReadLines("/proc/self/smaps"));
            var pinned = mappings.Select(m => m.Path).Distinct().Where(Pin).ToHashSet();
            return new ShaderCompilerCode(mappings.Where(m => pinned.Contains(m.Path)).Select(m => (m.Start, m.Length)).ToArray());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return new ShaderCompilerCode([]);
        }
    }

    /// <summary>Each executable, unwritable mapping of the compiler library whose pages are all the file's own, from smaps text.</summary>
    internal static IReadOnlyList<(nint Start, nuint Length, string Path)> CleanCodeRanges(IEnumerable<string> smaps)
    {
        var ranges = new List<(nint, nuint, string)>();
        (nint Start, nuint Length, string Path)? candidate = null;
        foreach (var line in smaps)
        {
            if (MappingHeader(line) is { } header)
            {
                candidate = header.IsCompilerCode ? (header.Start, header.Length, header.Path) : null;
                continue;
            }
            if (candidate is { } range && line.StartsWith("Private_Dirty:", StringComparison.Ordinal))
            {
                if (KilobytesOf(line) == 0) ranges.Add(range);
                candidate = null;
            }
        }
        return ranges;
    }

    /// <summary>Lets the compiler's resident code pages go; those it needs again come back as it runs.</summary>
    public void Release()
    {
        foreach (var (start, length) in _ranges) madvise(start, length, DontNeed);
    }

    private static (nint Start, nuint Length, string Path, bool IsCompilerCode)? MappingHeader(string line)
    {
        // "7f405b200000-7f406197c000 r-xp 00000000 fe:00 331793    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1"
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 5 || parts[1].Length != 4) return null;
        var dash = parts[0].IndexOf('-');
        if (dash <= 0) return null;
        if (!ulong.TryParse(parts[0].AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out var start) ||
            !ulong.TryParse(parts[0].AsSpan(dash + 1), System.Globalization.NumberStyles.HexNumber, null, out var end) || end <= start)
            return null;
        var perms = parts[1];
        var path = parts.Length == 6 ? parts[5].Trim() : "";
        var isCode = perms[0] == 'r' && perms[1] == '-' && perms[2] == 'x' && perms[3] == 'p' &&
                     Path.GetFileName(path).StartsWith(LibraryPrefix, StringComparison.Ordinal);
        return ((nint)start, (nuint)(end - start), path, isCode);
    }

    private static long KilobytesOf(string line) =>
        long.TryParse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), out var kb) ? kb : -1;

    /// <summary>Marks the loaded library never to be unloaded (glibc's RTLD_NOLOAD | RTLD_NODELETE); false if it is not loaded.</summary>
    private static bool Pin(string path) => dlopen(path, LoadLazily | OnlyIfLoaded | NeverUnload) != 0;

    [DllImport("libc")]
    private static extern int madvise(nint address, nuint length, int advice);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern nint dlopen(string path, int flags);
}
