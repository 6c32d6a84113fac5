/*
 * Starts the built game as real processes on a shared X display and checks who may use a data
 * folder. Each test gets its own temporary folder, since xUnit builds a new instance per test, and
 * Dispose deletes it once the games are gone. The tests wait for log lines before they act, then
 * judge exit codes, error output and the settings file.
 */
using System.Text.Json;
using GrovePop.Desktop.Tests.Support;

namespace GrovePop.Desktop.Tests;

/// <summary>One game at a time on a data folder: a second start is refused and the first one's progress stays as it was.</summary>
[Collection(DisplayCollection.Name)]
public sealed class DataFolderOwnerTests(XServer x) : IDisposable
{
    private static readonly TimeSpan Waiting = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-owner-").FullName;

    [DisplayFact]
    public void A_second_window_on_the_folder_is_refused_and_the_first_keeps_its_progress()
    {
        // Written before the first start, so the values are on disk when the game opens the
        // folder; coin 777 and the rest must read back unchanged at the end.
        File.WriteAllText(Settings, """{"AudioEnable": 1, "coin": 777, "LevelStar-1": 3, "LevelUnlocked-2": 1}""");
        using var first = Start();
        Assert.True(first.WaitForLog(l => l.EndsWith("Scene HomeScene is on screen"), Waiting), "the first game never showed its home screen: " + Tail(first));

        var (code, output, errors) = GameProcess.RunOnDisplay(BuildOutput.DesktopDll, x.Display, "--mute", "--no-ads", "--data-dir", _folder);

        Assert.Equal(1, code);
        Assert.Empty(output);
        var line = Assert.Single(errors);
        Assert.Equal($"GrovePop is already running on the data folder {_folder}; its window is brought to the front.", line);
        Assert.True(first.WaitForLog(l => l.EndsWith("the window comes to the front."), Waiting), "the first game was never asked to the front: " + Tail(first));
        Assert.False(first.HasExited);
        // The headless commands play on their own store, beside a game that owns the folder.
        Assert.Equal(0, GameProcess.Run(BuildOutput.DesktopDll, "simulate", "--level", "1", "--shots", "90").ExitCode);

        first.Signal("TERM");
        // The file is read only after the exit, so whatever the game writes while closing on TERM
        // is included.
        Assert.Equal(0, first.WaitForExit(Waiting));
        Assert.Equal((1, 777, 3, 1), (Stored("AudioEnable"), Stored("coin"), Stored("LevelStar-1"), Stored("LevelUnlocked-2")));
    }

    [DisplayFact]
    public void A_game_that_was_killed_leaves_no_lock_behind()
    {
        using (var killed = Start())
        {
            Assert.True(killed.WaitForLog(l => l.EndsWith("Scene HomeScene is on screen"), Waiting), "the game never showed its home screen: " + Tail(killed));
            // KILL cannot be caught, so no cleanup code of the game runs; the wait after it keeps
            // the next start from overlapping this process.
            killed.Signal("KILL");
            killed.WaitForExit(Waiting);
        }

        var picture = Path.Combine(_folder, "next.png");
        // This run ends by itself: exit code 0 and the picture show that it got the folder and
        // drew.
        var (code, _, errors) = GameProcess.RunOnDisplay(BuildOutput.DesktopDll, x.Display, "--mute", "--data-dir", _folder, "--screenshot", picture);

        Assert.True(code == 0, string.Join(" | ", errors));
        Assert.True(File.Exists(picture));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Settings => Path.Combine(_folder, "settings.json");

    private GameProcess Start() => new(BuildOutput.DesktopDll, ["--no-ads", "--data-dir", _folder], x.Display);

    /// <summary>
    /// Null for a missing key lets the comparison fail with the values shown, where GetProperty
    /// would throw.
    /// </summary>
    private int? Stored(string key)
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(Settings));
        return settings.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }

    private static string Tail(GameProcess game) => string.Join(" | ", game.Errors.TakeLast(12));
}
