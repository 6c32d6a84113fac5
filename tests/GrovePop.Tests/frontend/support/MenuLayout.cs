using GrovePop.Art.Ui;

namespace GrovePop.Tests.Frontend.Support;

/// <summary>What a menu on screen shows, as boxes on the canvas: its buttons and its texts, each with a place of its own.</summary>
internal static class MenuLayout
{
    /// <summary>The buttons and texts on show, a button with the labels it carries counted as one; a caption under a switch is a part of its own.</summary>
    public static List<(string Name, FloatRect Area)> Parts(SceneObject menu)
    {
        var rects = new List<UiRect>();
        menu.GetComponentsInChildren(rects);
        var parts = new List<(string, FloatRect)>();
        foreach (var rect in rects)
        {
            var obj = rect.Owner;
            if (!obj.ActiveInHierarchy || rect.Size == Vector2.Zero) continue;
            if (obj.GetComponent<Button>() == null && (obj.GetComponent<UiText>() == null || OnItsButton(rect, menu))) continue;
            parts.Add((InTitle(obj) ? Title : obj.Name, rect.GetCanvasRect()));
        }
        return parts;
    }

    public static void AssertNoneOverlap(IReadOnlyList<(string Name, FloatRect Area)> parts)
    {
        var overlaps = parts.SelectMany((a, i) => parts.Skip(i + 1).Where(b => a.Area.Overlaps(b.Area)).Select(b => $"{a.Name} and {b.Name}")).ToList();
        Assert.True(overlaps.Count == 0, "overlapping: " + string.Join(", ", overlaps));
    }

    /// <summary>The menu's title, which rides the ribbon.</summary>
    public const string Title = "Title";

    /// <summary>Every part but the title lies on the panel's card: under its ribbon, inside the dotted line, off the leaves in its corners.</summary>
    public static void AssertOnTheCard(SceneObject panel, IReadOnlyList<(string Name, FloatRect Area)> parts)
    {
        var rect = panel.GetComponent<UiRect>()!;
        var centre = rect.GetCanvasRect().Center;
        var card = Moved(MenuStyle.ContentArea(rect.Size), centre);
        var (left, right) = MenuStyle.LeafCorners(rect.Size);
        var off = parts.Where(p => p.Name != Title).Where(p => p.Area.Intersect(card) != p.Area || p.Area.Overlaps(Moved(left, centre)) || p.Area.Overlaps(Moved(right, centre)))
            .Select(p => $"{p.Name} at {p.Area}").ToList();
        Assert.True(off.Count == 0, $"off the card {card}: " + string.Join(", ", off));
    }

    private static FloatRect Moved(FloatRect area, Vector2 by) => area with { X = area.X + by.X, Y = area.Y + by.Y };

    private static bool InTitle(SceneObject obj) => obj.Name == Title || obj.Transform.Parent?.Owner.Name == Title;

    private static bool OnItsButton(UiRect text, SceneObject menu)
    {
        for (var t = text.Owner.Transform.Parent; t != null && t.Owner != menu; t = t.Parent)
            if (t.Owner.GetComponent<Button>() != null) return t.Owner.GetComponent<UiRect>()!.GetCanvasRect().Contains(text.GetCanvasRect().Center);
        return false;
    }
}
