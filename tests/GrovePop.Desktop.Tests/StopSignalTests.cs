/*
 * Plays the built game on the test X server: it starts level 3, loads a bomb with its key, sends
 * SIGTERM, and expects exit code 0 and the bomb back in stock. The stock is read from
 * settings.json in the test's own data folder, which the game writes while it runs. StoredBombs
 * therefore serves both as the signal that the bomb is loaded and as the final check.
 */
using System.Text.Json;
using GrovePop.Desktop.Tests.Support;

namespace GrovePop.Desktop.Tests;

/// <summary>A log-out's SIGTERM or a terminal's Ctrl+C closes the game as its window's close button does.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StopSignalTests(XServer x) : IDisposable
{
    /// <summary>
    /// The limit for each wait on its own: the level's start, the loading and the exit.
    /// </summary>
    private static readonly TimeSpan Waiting = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-signal-").FullName;

    [XdotoolFact]
    public void A_stop_signal_in_a_level_puts_a_loaded_booster_back_and_exits_cleanly()
    {
        using var game = new GameProcess(BuildOutput.DesktopDll, new[] { "--mute", "--no-ads", "--data-dir", _folder, "--level", "3" }, x.Display);
        Assert.True(game.WaitForLog(l => l.EndsWith("Level 3: play begins"), Waiting), "level 3 never began: " + game.Tail);
        var window = DrivenWindow.Find(x.Display!);
        var deadline = DateTime.UtcNow + Waiting;
        // Only a stored 0 ends the loop. Null (nothing stored yet) and -1 (unreadable) both differ
        // from 0, so the key is pressed again after half a second.
        while (StoredBombs() != 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the bomb key never loaded the bomb: " + game.Tail);
            window.Press("3");
            Thread.Sleep(500);
        }

        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(Waiting));
        Assert.Equal(1, StoredBombs());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The stored bomb stock, or null while none is stored (a new player's one).</summary>
    private int? StoredBombs()
    {
        var file = Path.Combine(_folder, "settings.json");
        if (!File.Exists(file)) return null;
        try
        {
            using var settings = JsonDocument.Parse(File.ReadAllText(file));
            return settings.RootElement.TryGetProperty("BOMB", out var bombs) ? bombs.GetInt32() : null;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            // The game may be writing the file at this moment. -1 equals neither 0 nor 1, so a
            // failed read never passes for a loaded or a returned bomb.
            return -1;
        }
    }
}
