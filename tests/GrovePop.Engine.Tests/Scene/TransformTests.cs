/*
 * Checks how transforms turn local values into world values and back, and how the tree of parents
 * and children may be changed and searched. Each test makes a headless host first, whose active
 * scene lists the objects that have no parent.
 */
namespace GrovePop.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Rotation and division leave small rounding errors, so vectors count as equal within 0.0001.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldValuesComposeThroughTheParentChain()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then position: (1, 0) doubles to (2, 0), turns 90
        // degrees to (0, 2), and moves by (1, 2) to (1, 4).
        Near(new Vector3(1, 4, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 1), child.Transform.LossyScale);
        child.Transform.Position = new Vector3(-1, 2, 0);
        // The same steps undone: (-1, 2) less (1, 2) is (-2, 0), turned back it is (0, 2), and
        // halved (0, 1).
        Near(new Vector3(0, 1, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldValuesOnlyWhenAsked(bool keepWorld)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(3, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var obj = new SceneObject("obj");
        obj.Transform.LocalPosition = new Vector3(1, 1, 0);

        obj.Transform.SetParent(parent.Transform, keepWorld);

        if (keepWorld)
        {
            // To stay in place, the local position has to become (-1, 0.5) and the local scale
            // 0.5.
            Near(new Vector3(1, 1, 0), obj.Transform.Position);
            Near(new Vector3(1, 1, 1), obj.Transform.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 1, 0), obj.Transform.LocalPosition);
            // The local values stay as they were and are read through the parent: 3 + 1 * 2 = 5
            // and 0 + 1 * 2 = 2.
            Near(new Vector3(5, 2, 0), obj.Transform.Position);
        }
        Assert.DoesNotContain(obj, host.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void ChildrenAreFoundByIndexNameAndPath()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", root);
        var leaf = new SceneObject("leaf", b);

        Assert.Same(b.Transform, root.Transform.GetChild(1));
        Assert.Same(a.Transform, root.Transform.Find("a"));
        Assert.Same(leaf.Transform, root.Transform.Find("b/leaf"));
        // A bare name matches direct children only; a deeper object needs its path.
        Assert.Null(root.Transform.Find("leaf"));
        b.Transform.SetSiblingIndex(0);
        Assert.Equal(0, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        // Allowing this would close the parent chain into a loop with no root.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
    }
}
