/*
 * Checks that a recorded play can be played back to the same end without touching what the player
 * has earned. PlayByHand drives a level through many kinds of input and returns its replay with
 * the map and the score, since playing back needs the map too. One test sends the replay through
 * the file format and lets ReplayCheck run it; the other watches it in a simulation and then looks
 * at the saved progress, the recorder and the kept file.
 */
using GrovePop.Frontend.Replays;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Play.Simulation;
using GrovePop.Progress;

namespace GrovePop.Tests.Play.Replays;

public sealed class ReplayTests
{
    private const string Rows = """
        R1 Y2 B3 G4 R1 Y2 B3 G4 R1 Y2 B3
         B3 G4 R1 Y2 B3 G4 R1 Y2 B3 G4
        G4 R1 Y2 B3 G4 R1 Y2 B3 G4 R1 Y2
         Y2 B3 G4 R1 Y2 B3 G4 R1 Y2 B3
        """;

    private static readonly float[] Angles = [70, 110, 90, 50, 130, 80, 100, 30, 150];

    /// <summary>A play as a person would make it: a swap, the keys, a drag, a booster, a pause, then shots until the level is decided.</summary>
    private static (Replay Replay, MapData Map, int Score) PlayByHand()
    {
        using var level = PlayLevel.Start(Rows, moves: 16, targets: [50, 2000, 4000]);
        level.Fire(60, swap: true);
        level.WaitReady();
        foreach (var key in new[] { Key.Left, Key.Left, Key.Left, Key.Space }) level.Host.TapKey(key);
        level.Step();
        level.WaitReady();
        // The two taps of P pause and resume, which the recording holds as a 1 and then a 0. The
        // steps between them put a stretch of paused time into the play.
        level.Host.TapKey(Key.P);
        level.Step(20);
        Assert.True(level.C.GamePaused);
        level.Host.TapKey(Key.P);
        Assert.True(level.StepUntil(() => !level.C.GamePaused));
        level.Fire(95, booster: GameConstants.Rainbow);
        // The pointer goes down at 120 and moves through 110 and 100 to 85 before the one release,
        // which makes this a drag and not four shots.
        level.Press(level.Aim(120));
        foreach (var angle in new[] { 110f, 100f, 85f }) level.Press(level.Aim(angle));
        level.Release();
        // Takes the angles in turn and starts over after the ninth, so the tenth shot is at 70
        // again, for as long as the level needs.
        for (var i = 0; !level.Sim.IsOver; i++) level.Sim.Fire(new(Angles[i % Angles.Length], false, 0));
        var end = level.Sim.Finish();
        // The replay is taken after Finish, and the map while the level is still alive: the level
        // is disposed only once this tuple is built.
        return (level.Sim.Replay!, level.Sim.Host.Loop.Services.Get<LevelCatalogue>().TryGetLevel(PlayLevel.Level)!, end.Score);
    }

    [Fact]
    public void A_played_level_with_a_swap_a_booster_and_a_pause_replays_to_the_same_end()
    {
        var (replay, map, score) = PlayByHand();

        Assert.Equal(score, replay.Score);
        Assert.Contains(replay.Inputs, input => input.Action == ReplayAction.Booster && input.Value == GameConstants.Rainbow);
        Assert.Equal([1, 0], replay.Inputs.Where(input => input.Action == ReplayAction.Pause).Select(input => input.Value));
        Assert.Contains(replay.Inputs, input => input.Action == ReplayAction.Move);
        // The file keeps every input as it was, and its replay reaches the recorded end on the recorded tick.
        var read = ReplayFile.Read(ReplayFile.Write(replay));
        Assert.Equal(replay.Inputs, read.Inputs);
        // Plays the copy that went through the file, so a value bent in writing or reading would
        // show up as a different end.
        var again = ReplayCheck.Play(read, map);
        Assert.True(again.Matches, $"reached {again.Outcome} {again.Score} on tick {again.Ticks}, recorded {replay.Outcome} {replay.Score} on tick {replay.EndTick}");
    }

    [Fact]
    public void A_replay_changes_nothing_of_the_players_progress_and_is_not_kept_again()
    {
        var (replay, map, _) = PlayByHand();
        var folder = Directory.CreateTempSubdirectory("grovepop-replays-").FullName;
        try
        {
            var book = ReplayBook.InDataFolder(folder);
            Assert.True(book.Offer(replay));
            var written = File.GetLastWriteTimeUtc(book.PathOf(replay.Level));

            using var watched = LevelSimulation.StartReplay(replay, map);
            // Result stays null until the playback has ended; the limit keeps a playback that
            // never ends from hanging the test.
            watched.Host.StepUntil(() => watched.Controller.Replay!.Result != null, 60 * 600);

            Assert.True(watched.Controller.Replay!.MatchesRecording);
            // The last argument is what GetInt returns when nothing is stored, so 0 here means the
            // win left no stars behind.
            Assert.Equal(0, watched.Host.Loop.Services.Get<SavedProgress>().Store.GetInt("LevelStar-" + PlayLevel.Level, 0));
            Assert.Null(watched.Controller.Recorder.Replay);
            // The copy scores one point less than the play already kept, so the book must refuse
            // it. An unchanged write time shows that the file was not written again.
            Assert.False(book.Offer(replay with { Score = replay.Score - 1 }));
            Assert.Equal(written, File.GetLastWriteTimeUtc(book.PathOf(replay.Level)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
