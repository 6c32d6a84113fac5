using GrovePop.Frontend.Replays;
using GrovePop.Level;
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
        var parts = Parts(shell.WinMenu).ToList();
        Assert.Contains(parts, p => p.Name == "WatchButton");

        var overlaps = parts.SelectMany((a, i) => parts.Skip(i + 1).Where(b => a.Area.Overlaps(b.Area)).Select(b => $"{a.Name} and {b.Name}")).ToList();
        Assert.True(overlaps.Count == 0, "overlapping: " + string.Join(", ", overlaps));
    }

    /// <summary>The buttons and texts on show, a button with the label it carries counted as one.</summary>
    private static IEnumerable<(string Name, FloatRect Area)> Parts(SceneObject menu)
    {
        var rects = new List<UiRect>();
        menu.GetComponentsInChildren(rects);
        foreach (var rect in rects)
        {
            var obj = rect.Owner;
            if (!obj.ActiveInHierarchy || rect.Size == Vector2.Zero) continue;
            if (obj.GetComponent<Button>() == null && (obj.GetComponent<UiText>() == null || InsideButton(obj, menu))) continue;
            yield return (obj.Name, rect.GetCanvasRect());
        }
    }

    private static bool InsideButton(SceneObject obj, SceneObject menu)
    {
        for (var t = obj.Transform.Parent; t != null && t.Owner != menu; t = t.Parent)
            if (t.Owner.GetComponent<Button>() != null) return true;
        return false;
    }
}
