/*
 * Checks the autoplay demo in a running level scene: left alone it plays to a win and stays on
 * afterwards, while a key or a tap during play switches it off and stops its shots. Each test
 * starts a level and then calls StartDemo, which installs the mode and loads the scene again,
 * because the mode only joins a level as its scene opens. From there the tests step the host until
 * the controller reaches the state they need.
 */
using GrovePop.Builders;
using GrovePop.Play;
using GrovePop.Play.Autoplay;

namespace GrovePop.Tests.Play.Autoplay;

public class AutoplayDemoTests
{
    private const string Board = "R1 R1 Y2 Y2 B3 B3 G4 G4 R1 R1 Y2\nB3 G4 R1 Y2 B3 G4 R1 Y2 B3 G4";

    [Fact]
    public void The_demo_plays_the_level_to_its_end_and_a_key_on_the_menus_after_it_leaves_the_demo_on()
    {
        using var level = PlayLevel.Start(Board, moves: 40);
        using var mode = StartDemo(level);

        Assert.True(level.StepUntil(() => Controller.Outcome != LevelOutcome.None, 60 * 120));
        Assert.Equal(LevelOutcome.Won, Controller.Outcome);
        level.Host.PressKey();
        level.Step();
        Assert.True(mode.IsOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_or_a_click_hands_the_level_back_and_the_demo_fires_no_more(bool click)
    {
        using var level = PlayLevel.Start(Board, moves: 40);
        using var mode = StartDemo(level);
        var start = Controller.Queue.ShotsLeft;
        Assert.True(level.StepUntil(() => Controller.Queue.ShotsLeft < start, 600));
        // Somewhere in the next shot's aim.
        Assert.True(level.StepUntil(() => Controller.IsAiming, 600));

        if (click) level.Host.Tap(level.Screen(Controller.WaitingPosition.Position + new Vector3(0, -0.5f, 0)));
        else
        {
            level.Host.PressKey();
            level.Step();
        }

        Assert.False(mode.IsOn);
        // The count is read ten steps after the handover, so that only later shots could change
        // it; over the next 600 steps it must stand still.
        level.Step(10);
        var left = Controller.Queue.ShotsLeft;
        level.Step(600);
        Assert.Equal(left, Controller.Queue.ShotsLeft);
        Assert.False(Controller.IsAiming);
    }

    /// <summary>
    /// Looked up on each use, because StartDemo loads the scene again and a controller kept from
    /// before would belong to the old one.
    /// </summary>
    private static GameplayController Controller => LevelParts.Get<GameplayController>();

    // The demo mode joins the level scene when it opens: open it again with the mode on.
    private static AutoplayDemoMode StartDemo(PlayLevel level)
    {
        var mode = AutoplayDemo.Install(level.Host.Scenes);
        level.Host.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        Assert.True(level.StepUntil(() => Controller.GameStarted, 60 * 30));
        return mode;
    }
}
