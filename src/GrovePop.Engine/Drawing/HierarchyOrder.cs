namespace GrovePop.Engine;

/// <summary>Draw order of two objects by place in the hierarchy: parents before children, siblings in order, the active scene before the kept objects.</summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> draws before <paramref name="b"/>.</summary>
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        for (; depthA > depthB; depthA--) x = x.Parent!;
        if (x == b) return 1;
        for (; depthB > depthA; depthB--) y = y.Parent!;
        if (y == a) return -1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent == null && x.Owner.Scene != y.Owner.Scene)
            return x.Owner.Scene == GameLoop.Current.Scenes.PersistentScene ? 1 : -1;
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
