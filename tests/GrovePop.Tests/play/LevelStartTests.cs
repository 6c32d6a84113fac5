/*
 * Checks the camera pan that opens a level and a pause in the middle of a shot. The pan test sets
 * up its own host and scene so that it can count ticks from the very start, then compares the time
 * the camera needs after a tap with a quarter of the time that was left. The pause test uses a
 * ready-made level.
 */
using GrovePop.Builders;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Simulation;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Tests.Board;

namespace GrovePop.Tests.Play;

public sealed class LevelStartTests
{
    /// <summary>
    /// Eleven equal rows of eleven bubbles, a tall board that gives the camera a way to pan.
    /// </summary>
    private static readonly string TenRows = string.Join('\n', Enumerable.Repeat("R1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1", 11));

    [Fact]
    public void A_tap_during_the_pan_runs_the_rest_of_it_four_times_as_fast_and_a_second_tap_nothing_more()
    {
        var map = BoardText.Parse(TenRows);
        map.Moves = 30;
        using var host = new HeadlessHost();
        GameStartup.AddServices(host.Loop);
        var progress = host.Loop.Services.Add(new SavedProgress(LevelSimulation.FreshStore()));
        host.Loop.Services.Add(AudioClipManager.Silent(progress));
        var catalogue = host.Loop.Services.Get<LevelCatalogue>();
        catalogue.Put(300, map);
        catalogue.CurrentLevel = 300;
        GameSceneBuilder.Register(host.Scenes);
        host.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        host.Step(2);
        var c = LevelParts.Get<GameplayController>();
        var camera = Camera.Main!;
        Assert.True(c.AllLoadingDone);
        Assert.Equal(GameplayController.RowMoveTime * map.MapSizeY, c.Intro.PanSeconds, 4);
        host.Step(20);
        var left = camera.Transform.Position.Y - GameConstants.CamPosY;
        // The share of the way still to go, times the length of the full pan, at 60 ticks a
        // second. With half of a 2 second pan left that is 60 ticks, or 15 after the tap.
        var leftTicks = left / c.Intro.PanDistance * c.Intro.PanSeconds * 60f;
        host.Tap(new Vector2(270, 300));
        Assert.True(c.Intro.PanEnded);
        host.Tap(new Vector2(270, 300));
        var arrived = host.StepUntil(() => Math.Abs(camera.Transform.Position.Y - GameConstants.CamPosY) < 1e-4f, 600);
        Assert.True(arrived);
        // Takes off the 24 ticks spent before the wait: 2, 20 and one for each tap. If the second
        // tap sped the pan up again, the camera would arrive too early for this range.
        Assert.InRange(host.Tick - 24, leftTicks / 4 - 3, leftTicks / 4 + 3);
        Assert.True(host.StepUntil(() => c.GameStarted, 600));
    }

    [Fact]
    public void While_paused_a_shot_in_flight_still_lands()
    {
        using var level = PlayLevel.Start("R1 Y2 B3", level: 300);
        var c = level.C;
        level.WaitReady();
        var shot = c.LoadedBubble!;
        level.Press(level.Aim(90));
        level.Release();
        // Waits until the bubble is above the launcher, so the pause falls in the middle of its
        // flight.
        Assert.True(level.StepUntil(() => c.FlyingBubbles.Contains(shot) && shot.BubbleTransform.Position.Y > c.LoadedPosition.Position.Y));
        c.GameSceneController!.PauseGame();
        Assert.True(c.GamePaused);
        Assert.True(level.StepUntil(() => shot.IsInBoard, 200));
        Assert.True(level.StepUntil(() => !c.IsShooting, 200));
        // Still paused at the end, so the shot landed during the pause and not after a resume.
        Assert.True(c.GamePaused);
    }
}
