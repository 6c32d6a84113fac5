using GrovePop.Frontend.Scenes;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Tests.Play;

namespace GrovePop.Tests.Frontend;

/// <summary>
/// A screen left alone moves only as idle decoration, which the window draws at 30 frames a second; anything
/// else that changed there would be drawn every tick, and a left-alone screen would cost far more than it should.
/// </summary>
public sealed class IdleScreenMotionTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.LevelSelect)]
    public void A_screen_left_alone_changes_only_as_idle_decoration(string scene)
    {
        _run.Open(scene);
        _run.StepUntilScene(scene);
        _run.Host.Step(180);
        var (moved, other) = Watch(_run.Host, 120);

        Assert.True(moved > 0, "nothing moves on the screen at all");
        Assert.Equal(0, other);
    }

    [Fact]
    public void A_level_waiting_for_the_shot_changes_only_as_idle_decoration_and_a_shot_is_watched_motion()
    {
        using var level = PlayLevel.Start("R1 Y2 B3 G4 P5 R1 Y2 B3 G4 P5 R1\nY2 B3 G4 P5 R1 Y2 B3 G4 P5 R1", level: 50);
        level.WaitReady();
        level.Step(60);
        Assert.Equal(0, Watch(level.Host, 120).Other);

        level.Host.TapKey(Key.Space);
        Assert.True(Watch(level.Host, 60).Other > 30, "the shot's flight was taken for decoration");
    }

    /// <summary>Over <paramref name="ticks"/> ticks: how many frames changed only idle decoration, and how many changed more.</summary>
    private static (int Moved, int Other) Watch(HeadlessHost host, int ticks)
    {
        var snapshot = new DrawListSnapshot();
        var damage = new DamageRegion();
        var list = new DrawList();
        list.Build(host.Loop);
        snapshot.Take(list);
        var (moved, other) = (0, 0);
        for (var i = 0; i < ticks; i++)
        {
            host.Step();
            list.Build(host.Loop);
            snapshot.Compare(list, damage);
            if (damage.IsEmpty) continue;
            if (snapshot.OnlyIdleMotion) moved++;
            else other++;
            snapshot.Take(list);
        }
        return (moved, other);
    }
}
