/*
 * Opens a recorded game of level 2 in the real window and checks that watching it leaves the
 * player's progress alone. The recording is made in the test by the autoplay player, and the child
 * process then runs for a set number of frames and takes a picture. The log and the settings in
 * the data folder show what happened.
 */
using GrovePop.Desktop.Tests.Support;
using GrovePop.Level;
using GrovePop.Play.Autoplay;
using GrovePop.Play.Replays;

namespace GrovePop.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class ReplayWindowTests(XServer x) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-watch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_replay_file_opens_in_the_window_and_plays_its_level_without_touching_the_progress()
    {
        var map = new MapData();
        map.LoadData(2);
        Replay? made = null;
        AutoplayPlayer.Play(map, 2, seed: 4, replayMade: replay => made = replay);
        var file = Path.Combine(_folder, "level-2.replay.json");
        File.WriteAllText(file, ReplayFile.Write(made!));
        var picture = Path.Combine(_folder, "watch.png");

        var (code, _, errors) = GameProcess.RunOnDisplay(BuildOutput.DesktopDll, x.Display, "--mute", "--no-ads", "--data-dir", _folder,
            "--replay", file, "--screenshot", picture, "--frames", "600");

        Assert.True(code == 0, string.Join("\n", errors));
        Assert.True(new FileInfo(picture).Length > 0);
        var log = File.ReadAllText(Path.Combine(_folder, "grovepop.log"));
        Assert.Contains("Scene GameScene is on screen", log);
        Assert.DoesNotContain("won:", log);
        // The settings file need not exist after such a run. An empty text then takes its place,
        // and the check passes, as no stars were saved.
        Assert.DoesNotContain("LevelStar-2", File.Exists(Path.Combine(_folder, "settings.json")) ? File.ReadAllText(Path.Combine(_folder, "settings.json")) : "");
    }
}
