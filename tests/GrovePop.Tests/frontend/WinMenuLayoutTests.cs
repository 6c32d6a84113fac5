using GrovePop.Frontend.Replays;
using GrovePop.Level;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Tests.Play;
using GrovePop.Texts;

namespace GrovePop.Tests.Frontend;

/// <summary>The win menu of a level just won: every button, text and star has a place of its own on the card, in every language.</summary>
public sealed class WinMenuLayoutTests
{
    public static TheoryData<string> EveryLanguage => new(GameTexts.Languages.Append(GameTexts.Pseudo));

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void NoButtonTextOrStarOfTheWinMenuCoversAnotherOrLeavesTheCard(string language)
    {
        using var level = PlayLevel.Start("R1 R1", moves: 12);
        level.Host.Loop.Services.Get<GameTexts>().Use(language);
        level.WaitReady();
        level.Attach(BubbleKind.Red, 2, 0);
        var shell = level.C.GameSceneController!;
        Assert.True(level.StepUntil(() => shell.WinMenu is { ActiveSelf: true }, 100000));
        level.Step(120);
        var menu = shell.WinMenu!;
        // The level has no replay kept here: the button shows as it would with one.
        menu.GetComponentInChildren<WatchButton>()!.Transform.GetChild(0).Owner.SetActive(true);
        var parts = MenuLayout.Parts(menu);
        Assert.Contains(parts, p => p.Name == "WatchButton");
        var stars = Enumerable.Range(1, 3).Select(i => menu.Transform.Find("StarSlot" + i)!.Owner).Select(s => (s.Name, s.GetComponent<UiRect>()!.GetCanvasRect()));
        parts.AddRange(stars);
        MenuLayout.AssertNoneOverlap(parts);
        MenuLayout.AssertOnTheCard(menu, parts);
    }
}
