/*
 * Times the stretch between a win and the win menu, and checks how a tap or a key hurries it.
 * WinTheFrogLevel brings a level just past its win, with many bubbles still on the board to fall.
 * The tests then compare host ticks or read Time.StepsPerFrame, which is 1 at normal pace and
 * LevelEnd.HurriedSteps when hurried.
 */
using GrovePop.Features.Effects;
using GrovePop.Level;
using GrovePop.Play;

namespace GrovePop.Tests.Play;

public sealed class VictoryPaceTests
{
    // Four full rows that no red shot pops, two reds holding a frog: a red into the gap frees it and wins,
    // and some fifty bubbles are left to fall when the board clears.
    private const string FrogUnderFullRows =
        "Y2 B3 G4 P5 Y2 B3 G4 P5 Y2 B3 G4\nB3 G4 P5 Y2 B3 G4 P5 Y2 B3 G4\nY2 B3 G4 P5 Y2 B3 G4 P5 Y2 B3 G4\n"
        + "B3 G4 P5 Y2 B3 G4 P5 Y2 B3 G4\nR1 R1 .. Y2 B3 G4 P5 Y2 B3 G4 P5\nFR";

    /// <summary>
    /// The red completes a group of three in the fifth row, and popping it cuts loose the frog
    /// below, which meets the goal of one. The level is returned with its ending still to play, and
    /// the caller must dispose it.
    /// </summary>
    private static PlayLevel WinTheFrogLevel()
    {
        var level = PlayLevel.Start(FrogUnderFullRows, moves: 12, type: LevelType.FreeFrogs, goal: 1);
        level.WaitReady();
        level.Attach(BubbleKind.Red, 2, 4);
        Assert.True(level.StepUntil(() => level.C.Outcome == LevelOutcome.Won, 10));
        return level;
    }

    [Fact]
    public void Once_the_cleared_board_is_down_the_ceremony_begins_without_waiting_out_its_time()
    {
        using var level = WinTheFrogLevel();
        // Bubbles that come to rest on a bounce character would hold the wait to its full length.
        foreach (var character in LevelParts.Get<BounceObjectManager>().CharacterList) character.SetActive(false);
        var manager = level.Manager;
        Assert.True(level.StepUntil(() => level.C.End.Clearing));
        var cleared = level.Host.Tick;
        var falling = manager.BubbleDropping;
        long? down = null;
        Assert.True(level.StepUntil(() =>
        {
            // Noted before the ceremony is tested, so both may fall on the same tick; that is why
            // a gap of 0 is accepted below.
            if (down == null && manager.BubbleDropping == 0) down = level.Host.Tick;
            return manager.BubbleShootingUp > 0;
        }));
        var ceremony = level.Host.Tick;

        // The longest wait grows with the number of bubbles that fell. The ceremony has to begin
        // at least 20 ticks sooner, and within two ticks of the last bubble coming down.
        var fullWait = RoutineScheduler.TicksFor(LevelEnd.DropSecondsPerBubble * falling);
        Assert.True(falling > 40, $"only {falling} bubbles fell");
        Assert.NotNull(down);
        Assert.InRange(ceremony - cleared, 1, fullWait - 20);
        Assert.InRange(ceremony - down!.Value, 0, 2);
    }

    [Fact]
    public void A_tap_during_the_victory_hurries_it_until_the_stars_are_counted_and_the_play_comes_out_the_same()
    {
        // Plays the same win with or without a tap. PlayLevel uses a fixed seed, so any difference
        // in the returned score would come from the hurrying itself.
        int Play(bool tap)
        {
            using var level = WinTheFrogLevel();
            var shell = level.C.GameSceneController!;
            level.Step(20);
            Assert.Equal(1, Time.StepsPerFrame);
            if (tap)
            {
                level.Press(new Vector3(0, -2, 0));
                Assert.Equal(LevelEnd.HurriedSteps, Time.StepsPerFrame);
                level.Release();
            }
            Assert.True(level.StepUntil(() => level.C.End.Stars > 0, 3000));
            Assert.Equal(1, Time.StepsPerFrame);
            // The stars are counted by now, so this tap must leave the pace at 1.
            level.Press(new Vector3(0, -2, 0));
            level.Release();
            Assert.Equal(1, Time.StepsPerFrame);
            Assert.True(level.StepUntil(() => shell.WinMenu is { ActiveSelf: true }, 60));
            return level.Manager.CurrentScore;
        }

        Assert.Equal(Play(tap: false), Play(tap: true));
    }

    [Fact]
    public void A_key_hurries_the_victory_too_but_a_tap_while_playing_does_not()
    {
        using var level = PlayLevel.Start(FrogUnderFullRows, moves: 12, type: LevelType.FreeFrogs, goal: 1);
        level.WaitReady();
        level.Press(level.Aim(60));
        level.Release();
        // Neither the shot's tap nor this key may change the pace while the level is still being
        // played.
        level.Host.PressKey();
        level.Step();
        Assert.Equal(1, Time.StepsPerFrame);

        // Starts the victory directly, without a winning shot, so that the same key press now has
        // something to hurry.
        level.C.AnnounceVictory();
        level.Host.PressKey();
        level.Step();
        Assert.Equal(LevelEnd.HurriedSteps, Time.StepsPerFrame);
    }
}
