/*
 * Drives the frame-rate read-out with simulated key presses and ticks, then checks its visibility
 * and text. One test crosses a scene change in the front end; the other runs a bare host whose
 * frame time differs from its tick.
 */
using GrovePop.Builders.Templates;
using GrovePop.Frontend.Scenes;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Frontend;

public class FrameRateDisplayTests
{
    [Fact]
    public void F3ShowsTheReadoutOnEveryScreenAndF3AgainHidesIt()
    {
        using var game = new FrontendHost();
        game.Open(SceneNames.Home);
        var display = FrameRateTemplate.Spawn();
        game.Host.Step();
        Assert.False(display.IsShown);

        game.Host.PressFrameRateKey();
        game.Host.Step();
        Assert.True(display.IsShown);
        // At 60 frames a second a frame lasts 1000 / 60 = 16.7 ms.
        Assert.Equal("FPS: 60 fps (16.7 ms)", display.Label!.Text);

        game.Open(SceneNames.LevelSelect);
        game.Host.Step(5);
        Assert.True(display.IsShown, "the read-out outlives the scene change");
        game.Host.PressFrameRateKey();
        game.Host.Step();
        Assert.False(display.IsShown);
    }

    [Fact]
    public void TheReadoutFollowsTheRealFrameTimeNotTheTick()
    {
        using var host = new HeadlessHost();
        var display = FrameRateTemplate.Spawn();
        host.Step();
        host.PressFrameRateKey();
        host.Step();
        // A frame of 1/30 s lasts 33.3 ms; a label fed by the tick would still read 60.
        host.Loop.FrameSeconds = 1f / 30;
        host.StepSeconds(10);
        Assert.Equal("FPS: 30 fps (33.3 ms)", display.Label!.Text);
    }
}
