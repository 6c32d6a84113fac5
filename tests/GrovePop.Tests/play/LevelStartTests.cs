using GrovePop.Engine;

namespace GrovePop.Tests;

public sealed class LevelStartTests : IDisposable
{
    private static readonly string TenRows = string.Join('\n', Enumerable.Repeat("R1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1", 11));

    public void Dispose()
    {
        LevelSimulation.ResetStatics();
        Settings.Store = new MemorySettingsStore();
    }

    [Fact]
    public void A_tap_during_the_pan_runs_the_rest_of_it_four_times_as_fast_and_a_second_tap_nothing_more()
    {
        var map = BoardText.Parse(TenRows);
        map.moves = 30;
        LevelSimulation.ResetStatics();
        Settings.Store = LevelSimulation.FreshStore();
        LevelCatalogue.Levels[300] = map;
        LevelCatalogue.SetCurrentLevel(300);
        using var host = new HeadlessHost();
        GameSceneBuilder.Register(host.Scenes);
        host.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        host.Step(2);
        var c = GameplayController.Instance!;
        var camera = Camera.Main!;
        Assert.True(c.allLoadingDone);
        Assert.Equal(c.RowMoveTime * map.mapSizeY, c.camMoveTime, 4);
        host.Step(20);
        var left = camera.Transform.Position.Y - GameConstants.camPosY;
        var leftTicks = left / c.startDistance * c.camMoveTime * 60f;
        host.Tap(new Vector2(270, 300));
        Assert.True(c.startGamePhase1Ended);
        host.Tap(new Vector2(270, 300));
        var arrived = host.StepUntil(() => Math.Abs(camera.Transform.Position.Y - GameConstants.camPosY) < 1e-4f, 600);
        Assert.True(arrived);
        Assert.InRange(host.Tick - 24, leftTicks / 4 - 3, leftTicks / 4 + 3);
        Assert.True(host.StepUntil(() => c.gameStarted, 600));
    }

    [Fact]
    public void While_paused_a_shot_in_flight_still_lands()
    {
        using var level = PlayLevel.Start("R1 Y2 B3", level: 300);
        var c = level.C;
        level.WaitReady();
        var shot = c._loadedBubble!;
        level.Press(level.Aim(90));
        level.Release();
        Assert.True(level.StepUntil(() => c._flyingBubbles.Contains(shot) && shot.BubbleTransform.Position.Y > c.LoadedPosition.Position.Y));
        c.gameSceneController!.PauseGame();
        Assert.True(c.gamePaused);
        Assert.True(level.StepUntil(() => shot.isInBoard, 200));
        Assert.True(level.StepUntil(() => !c.isShooting, 200));
        Assert.True(c.gamePaused);
    }
}
