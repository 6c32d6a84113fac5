/*
 * Checks a store that keeps integers in settings.json, mostly by opening a second store on the
 * same folder to see what reached the disk. Saving writes a temporary file and renames it over the
 * old one. On opening, a damaged file is set aside under a settings.json.corrupt-* name and its
 * readable entries are kept. When the disk cannot be used, the store goes on from memory and
 * reports it through SaveFailure and the log.
 */
namespace GrovePop.Engine.Tests;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesSurviveARestart()
    {
        var first = new FileSettingsStore(_folder.Path);
        first.SetInt("coin", 120);
        first.SetInt("LevelStar-7", 3);
        // The lowest int checks the edge of the range, sign included.
        first.SetInt("Rated", int.MinValue);
        first.SetInt("coin", 95);

        // Nothing is flushed or closed before this, so each SetInt must have saved by itself.
        var second = new FileSettingsStore(_folder.Path);

        Assert.Null(first.SaveFailure);
        Assert.Equal(95, second.GetInt("coin", 0));
        Assert.Equal(3, second.GetInt("LevelStar-7", 0));
        Assert.Equal(int.MinValue, second.GetInt("Rated", 0));
        Assert.False(second.HasKey("BOMB"));
        Assert.Equal(-1, second.GetInt("BOMB", -1));
    }

    [Fact]
    public void DeleteAllIsPersisted()
    {
        var store = new FileSettingsStore(_folder.Path);
        store.SetInt("coin", 5);
        store.DeleteAll();

        var reopened = new FileSettingsStore(_folder.Path);

        Assert.False(reopened.HasKey("coin"));
        // The emptied settings file stays, and no temporary file is left beside it.
        Assert.Equal(["settings.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AWriteThatDiesBeforeTheRenameKeepsTheOldValue()
    {
        new FileSettingsStore(_folder.Path).SetInt("coin", 10);
        // The delegate stands in for the rename and throws, which leaves the disk as a crash
        // between writing and renaming would.
        var crashing = new FileSettingsStore(_folder.Path, (_, _) => throw new IOException("power cut"));
        using var log = Log.Capture();

        crashing.SetInt("coin", 20);
        crashing.SetInt("coin", 30);

        // Memory has the newest value, 30, while the disk keeps 10 from the last save that was
        // finished.
        Assert.Equal(30, crashing.GetInt("coin", 0));
        Assert.Equal(_folder.Path, crashing.SaveFailure);
        Assert.Equal(10, new FileSettingsStore(_folder.Path).GetInt("coin", 0));
        // Two saves failed but one warning is logged, so a lasting fault does not flood the log.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("power cut", line.Text);
    }

    [Fact]
    public void AHalfWrittenTempFileFromACrashIsIgnored()
    {
        new FileSettingsStore(_folder.Path).SetInt("coin", 10);
        // Reading 10 and not 99 shows that the leftover is not used; opening the store also
        // deletes it.
        File.WriteAllText(_folder.File("settings.json.tmp"), "{\"coin\": 99");

        var store = new FileSettingsStore(_folder.Path);

        Assert.Equal(10, store.GetInt("coin", 0));
        Assert.False(File.Exists(_folder.File("settings.json.tmp")));
    }

    /// <summary>
    /// The cases are an empty file, a cut-off one, a wrong root, a text value, a fraction, a number
    /// too large for an int, and binary noise. In the cut-off case the 12 may have lost digits, so
    /// it is not kept either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coin\": 12")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"coin\": \"ten\"}")]
    [InlineData("{\"coin\": 1.5}")]
    [InlineData("{\"coin\": 99999999999}")]
    [InlineData("\u0000\u0001garbage")]
    public void AFileWithNothingUsableIsSetAsideAndTheGameStartsFresh(string contents)
    {
        File.WriteAllText(_folder.File("settings.json"), contents);
        using var log = Log.Capture();

        var store = new FileSettingsStore(_folder.Path);

        Assert.False(store.HasKey("coin"));
        var setAside = Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
        // The copy must match the original exactly, so that its values can still be recovered by
        // hand.
        Assert.Equal(contents, File.ReadAllText(setAside));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(setAside, line.Text);

        store.SetInt("coin", 7);
        // Setting the file aside frees its name, and saving works normally again.
        Assert.Equal(7, new FileSettingsStore(_folder.Path).GetInt("coin", 0));
    }

    [Fact]
    public void ACorruptFileNeverOverwritesAnEarlierOneSetAside()
    {
        for (var run = 0; run < 2; run++)
        {
            File.WriteAllText(_folder.File("settings.json"), "broken " + run);
            _ = new FileSettingsStore(_folder.Path);
        }

        var setAside = Directory.GetFiles(_folder.Path, "settings.json.corrupt-*").Select(File.ReadAllText);
        // Both copies survive although the runs follow each other at once. They are sorted because
        // GetFiles promises no order.
        Assert.Equal(["broken 0", "broken 1"], setAside.Order());
    }

    [Fact]
    public void AnUnusableFolderLeavesAWorkingStoreForTheRun()
    {
        // A regular file where a parent folder is needed makes the store's folder impossible to
        // create.
        File.WriteAllText(_folder.File("blocker"), "");
        using var log = Log.Capture();

        var store = new FileSettingsStore(Path.Combine(_folder.File("blocker"), "GrovePop"));
        store.SetInt("coin", 3);

        Assert.Equal(3, store.GetInt("coin", 0));
        Assert.Equal(store.Folder, store.SaveFailure);
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.Equal(LogLevel.Warning, line.Level));
    }

    /// <summary>
    /// The first two cases are valid JSON with values that are no integers, and the warning names
    /// the first such key. The others are broken as JSON, so the warning speaks of damage, and
    /// entries before and after the broken place must still be recovered.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"BOMB\": 2,\n  \"LevelStar-3\": \"three\",\n  \"coin\": 40\n}", "LevelStar-3")]
    [InlineData("{\"BOMB\": 2, \"coin\": 40, \"LevelStar-3\": 2.5, \"Rated\": null}", "LevelStar-3")]
    [InlineData("{\n  \"BOMB\": 2,\n  \"coin\": 40,\n  \"LevelStar-3\": 3,\n  \"Lev", "damaged")]
    [InlineData("{\n  \"BOMB\": 2,\n  \u0000\u0007 torn \"\n  \"coin\": 40\n}", "damaged")]
    [InlineData("{\"WindowX\": NaN, \"BOMB\": 2, \"coin\": 40}", "damaged")]
    [InlineData("{\"WindowX\": -Infinity, \"BOMB\": 2, \"LevelStar-3\": Infinity, \"coin\": 40}", "damaged")]
    [InlineData("{\n  \"WindowX\": NaN,\n  \"BOMB\": 2, \"Rated\": 'x', \"coin\": 40\n}", "damaged")]
    public void OneBadEntryIsSetAsideAndEveryGoodOneKept(string contents, string named)
    {
        File.WriteAllText(_folder.File("settings.json"), contents);
        using var log = Log.Capture();

        var store = new FileSettingsStore(_folder.Path);

        Assert.Equal((2, 40), (store.GetInt("BOMB", 0), store.GetInt("coin", 0)));
        // Rated is null, malformed or absent in these cases, and none of them may turn into a
        // value.
        Assert.False(store.HasKey("Rated"));
        var setAside = Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(setAside));
        var line = Assert.Single(log.Lines).Text;
        Assert.Contains(named, line);
        Assert.Contains(setAside, line);
        var reread = new FileSettingsStore(_folder.Path);
        Assert.Equal((2, 40), (reread.GetInt("BOMB", 0), reread.GetInt("coin", 0)));
        // Still one copy after a second opening: the first one already wrote the good entries back
        // as a clean file.
        Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
    }

    [Fact]
    public void AByteOrderMarkIsRead()
    {
        // These three bytes are the UTF-8 byte order mark, which some editors put first. It must
        // not count as damage.
        File.WriteAllBytes(_folder.File("settings.json"), [0xEF, 0xBB, 0xBF, .. "{\"coin\": 5}"u8]);
        using var log = Log.Capture();

        Assert.Equal(5, new FileSettingsStore(_folder.Path).GetInt("coin", 0));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
    }

    [Fact]
    public void AFileFarLargerThanTheGameWritesIsSetAsideUnread()
    {
        // JSON allows the padding, so only the size, 11 bytes over the limit, can be the reason
        // for refusal.
        File.WriteAllText(_folder.File("settings.json"), "{\"coin\": 5" + new string(' ', FileSettingsStore.MaxFileBytes) + "}");

        var store = new FileSettingsStore(_folder.Path);

        Assert.False(store.HasKey("coin"));
        Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("fifo")]
    public async Task ALinkToADeviceOrAPipeIsNeverReadAndItsTargetIsLeftAlone(string target)
    {
        // The device files and mkfifo are needed here, so on other systems the test ends without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        if (target == "fifo")
        {
            target = _folder.File("pipe");
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", target)!;
            // Without a real pipe the link would lead nowhere, and the test would pass without
            // trying the case.
            Assert.True(mkfifo.WaitForExit(10_000) && File.Exists(target), "mkfifo made no pipe");
        }
        File.CreateSymbolicLink(_folder.File("settings.json"), target);

        // Reading the target would never end (or never begin, for a pipe with no writer).
        var opened = Task.Run(() => new FileSettingsStore(_folder.Path));
        // Opening runs in a task of its own, so a read that blocks fails the test after 20 seconds
        // and does not hang the run.
        var store = await opened.WaitAsync(TimeSpan.FromSeconds(20));
        store.SetInt("coin", 3);

        // The value can be read back because the save made a regular file in place of the link and
        // did not write through to the target.
        Assert.Equal(3, new FileSettingsStore(_folder.Path).GetInt("coin", 0));
        Assert.Single(Directory.GetFiles(_folder.Path, "settings.json.corrupt-*"));
        // Only the link is moved aside; what it points to stays where it was.
        Assert.True(File.Exists(target));
    }
}
