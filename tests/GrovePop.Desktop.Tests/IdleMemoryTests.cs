/*
 * Tests the release of the compiler's memory from two sides: ShaderCompilerCode.CleanCodeRanges on
 * smaps text built here, and a running game whose smaps under /proc is measured. In both, a
 * mapping is a header line followed by its attribute lines, so a value belongs to the last header
 * before it.
 */
using GrovePop.Desktop.Tests.Support;

namespace GrovePop.Desktop.Tests;

/// <summary>
/// A game left alone gives back the software GL driver's shader compiler code, and only pages that are the
/// library file's own: never data, never another library, never a page that was written.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class IdleMemoryTests(XServer x) : IDisposable
{
    /// <summary>
    /// Matches a mapping's header, which begins with an address range in hex; attribute lines such
    /// as "Rss:" or "VmFlags:" do not match.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex MappingHeader = new("^[0-9a-f]+-[0-9a-f]+ ");
    private const string Compiler = "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1";

    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-idle-memory-").FullName;

    /// <summary>
    /// Each row after the first gives a reason to keep the pages: written to, not executable,
    /// writable, shared, another library, no file behind them.
    /// </summary>
    [Theory]
    [InlineData("7f405b200000-7f406197c000 r-xp 00000000 fe:00 331793  " + Compiler, 0, true)]
    [InlineData("7f405b200000-7f406197c000 r-xp 00000000 fe:00 331793  " + Compiler, 8, false)]
    [InlineData("7f405b200000-7f406197c000 r--p 0677c000 fe:00 331793  " + Compiler, 0, false)]
    [InlineData("7f405b200000-7f406197c000 rw-p 06f9a000 fe:00 331793  " + Compiler, 0, false)]
    [InlineData("7f405b200000-7f406197c000 r-xs 00000000 fe:00 331793  " + Compiler, 0, false)]
    [InlineData("7f405b200000-7f406197c000 r-xp 00090000 fe:00 328883  /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", 0, false)]
    [InlineData("7f405b200000-7f406197c000 r-xp 00000000 00:00 0", 0, false)]
    public void Only_the_compilers_clean_code_is_let_go(string header, int dirtyKb, bool letGo)
    {
        // The mapping ahead of the tested one is dirty, which checks that its 3872 kB are not held
        // against the next one.
        var smaps = new[]
        {
            "55af8e6c0000-55af8eaaf000 rw-p 00000000 00:00 0", "Size:               4028 kB", "Private_Dirty:      3872 kB",
            header, "Size:             107984 kB", "Rss:               55232 kB", $"Private_Dirty:   {dirtyKb,8} kB", "VmFlags: rd ex mr mw me sd",
        };

        var ranges = ShaderCompilerCode.CleanCodeRanges(smaps);

        // The expected length comes from the addresses, 0x677c000 bytes or 105968 kB, and not from
        // the Size line. The cast is unchecked because the constant does not fit a 32-bit nint,
        // which the compiler would refuse otherwise.
        if (letGo) Assert.Equal((unchecked((nint)0x7f405b200000), (nuint)(0x7f406197c000 - 0x7f405b200000), Compiler), Assert.Single(ranges));
        else Assert.Empty(ranges);
    }

    [DisplayFact]
    public void The_home_screen_left_alone_holds_little_of_the_compilers_code()
    {
        using var game = new GameProcess(BuildOutput.DesktopDll, new[] { "--mute", "--no-ads", "--data-dir", _folder }, x.Display);
        Assert.True(game.WaitForLog(l => l.EndsWith("Scene HomeScene is on screen"), TimeSpan.FromSeconds(60)), "the home screen never showed: " + game.Tail);
        // A software GL driver built without LLVM has no compiler code to give back.
        if (!File.ReadAllText($"/proc/{game.Id}/maps").Contains("/libLLVM")) return;

        var resident = 0L;
        // Measures up to 20 times, 500 ms apart, and stops at the first reading under 8192 kB.
        for (var waited = 0; waited < 10_000; waited += 500)
        {
            Thread.Sleep(500);
            resident = CompilerResidentKb(game.Id);
            if (resident < 8 * 1024) break;
        }

        Assert.True(resident < 8 * 1024, $"{resident} kB of the compiler's code stayed resident on an idle home screen");
        // Code that was let go is read back from the library file when it is needed again, so the
        // game must live on.
        Assert.False(game.HasExited);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static long CompilerResidentKb(int pid)
    {
        var total = 0L;
        var inCompiler = false;
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
        {
            // Each header switches the counting on or off for the lines after it. "Rss: 55232 kB"
            // splits into three parts, the second being the number.
            if (MappingHeader.IsMatch(line)) inCompiler = line.Contains("/libLLVM") && line.Contains(" r-xp ");
            else if (inCompiler && line.StartsWith("Rss:")) total += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        return total;
    }
}
