using GrovePop.Frontend.Replays;
using GrovePop.Level;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Tests.Play;

namespace GrovePop.Tests.Frontend;

/// <summary>The win menu of a level just won: every button and every text has a place of its own.</summary>
public sealed class WinMenuLayoutTests
{
    [Fact]
    public void NoButtonOrTextOfTheWinMenuCoversAnother()
    {
        using var level = PlayLevel.Start("R1 R1", moves: 12);
        level.WaitReady();
        level.Attach(BubbleKind.Red, 2, 0);
        var shell = level.C.GameSceneController!;
        Assert.True(level.StepUntil(() => shell.WinMenu is { ActiveSelf: true }, 100000));
        level.Step(120);
        // The level has no replay kept here: the button shows as it would with one.
        shell.WinMenu!.GetComponentInChildren<WatchButton>()!.Transform.GetChild(0).Owner.SetActive(true);
        var parts = MenuLayout.Parts(shell.WinMenu);
        Assert.Contains(parts, p => p.Name == "WatchButton");
        MenuLayout.AssertNoneOverlap(parts);
    }
}
