/*
 * Checks what the different tweens do to an object: paths, shakes, fades and world moves. The
 * tests start a tween on a HeadlessHost, step it tick by tick and look at the transform or the
 * opacity, both on the way and at the end. At 60 ticks a second, a one second tween is finished
 * after 60 steps. CatmullRomPath is also tested directly, without a host.
 */
namespace GrovePop.Engine.Tests;

public class TweenKindsTests
{
    [Fact]
    public void APathPassesThroughEveryPointInOrderAndEndsOnTheLast()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        var points = new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, -0.5f, 0f), new Vector3(3f, 2f, 0f), new Vector3(4f, 2f, 0f) };
        obj.Transform.Position = points[0];
        var trail = new List<Vector3>();
        Tweener.Path(obj, points, 1f).SetEase(Ease.EaseOutSine);
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            trail.Add(obj.Transform.Position);
        }

        Assert.Equal(points[^1], trail[^1]);
        // closest[i][k] is the distance from point i to where the object stood after tick k + 1.
        var closest = points.Select(p => trail.Select(t => Vector3.Distance(t, p)).ToList()).ToList();
        // Ticks seldom land right on an inner point, so passing within 0.1 is enough. The last
        // point is compared exactly above.
        for (var i = 1; i < points.Length - 1; i++) Assert.True(closest[i].Min() < 0.1f, $"the path misses point {i}");
        // For each point after the first, takes the tick that came nearest to it. These must
        // already be in ascending order, or the path visited the points out of turn.
        var order = points.Skip(1).Select((_, i) => closest[i + 1].IndexOf(closest[i + 1].Min())).ToList();
        Assert.Equal(order.OrderBy(o => o), order);
    }

    [Fact]
    public void TheCurveIsExactlyOnEachPointAtItsKnotAndWalksAtAnEvenSpeed()
    {
        var points = new[] { new Vector3(0f, 0f, 1f), new Vector3(2f, 1f, 1f), new Vector3(2.5f, -3f, 1f) };
        var path = new CatmullRomPath(points);
        // PointAt counts in knots, so a whole number i must return point i without rounding error.
        for (var i = 0; i < points.Length; i++) Assert.Equal(points[i], path.PointAt(i));

        // PointAtFraction goes by share of the length instead. 101 samples give 100 chords, which
        // must be nearly equal and add up to the path's length within 0.1 percent.
        var steps = Enumerable.Range(0, 101).Select(i => path.PointAtFraction(i / 100f)).ToList();
        var lengths = steps.Zip(steps.Skip(1), Vector3.Distance).ToList();
        Assert.InRange(lengths.Max() / lengths.Min(), 1f, 1.05f);
        Assert.InRange(lengths.Sum(), path.Length * 0.999f, path.Length * 1.001f);
    }

    [Fact]
    public void AShakeMovesTheObjectWithinItsStrengthAndEndsExactlyAtRest()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var rest = new Vector3(0.25f, -1.5f, -10f);
        camera.Transform.LocalPosition = rest;
        Tweener.Shake(camera, 1f, new Vector2(0.03f, 0.03f));
        var offsets = new List<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            offsets.Add(camera.Transform.LocalPosition - rest);
        }

        Assert.Equal(rest, camera.Transform.LocalPosition);
        // Leaves out the 60th offset, which is back at rest. A shake that did nothing would pass
        // the limit checks, so this one demands real movement.
        Assert.True(offsets.Take(59).Count(o => o.Length() > 0.005f) > 20, "the shake barely moved");
        // The 1e-6 allows for rounding when rest is subtracted again. Z must stay untouched, or
        // the camera's depth would change.
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 0.03f + 1e-6f && MathF.Abs(o.Y) <= 0.03f + 1e-6f && o.Z == 0f));
        // Index 50 is tick 51 of 60, where the offset must be below 0.009.
        Assert.True(offsets[50].Length() < 0.03f * 0.3f, "a fading shake is small near its end");
    }

    [Fact]
    public void AMoveMadeDuringAShakeIsKept()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        Tweener.Shake(obj, 0.5f, 0.2f);
        host.Step(10);
        // Made on tick 10 of 30. A shake that wrote its remembered rest position plus an offset
        // would wipe this out.
        obj.Transform.LocalPosition += new Vector3(2f, 0f, 0f);
        host.Step(20);
        // The shake's offsets come and go through float sums, so the kept move holds to rounding.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), obj.Transform.LocalPosition) < 1e-5f);
    }

    [Fact]
    public void AFadeTakesEveryRendererOnTheObjectFromItsOwnOpacity()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        var sprite = obj.AddComponent<SpriteRenderer>();
        var text = obj.AddComponent<TextRenderer>();
        text.Opacity = 0.5f;
        var childSprite = new SceneObject("child", obj).AddComponent<SpriteRenderer>();
        Tweener.Fade(obj, 0f, 0.5f);
        host.Step(15);
        // Tick 15 is half of 30, and each renderer fades from its own start: 1 to 0.5 and 0.5 to
        // 0.25.
        Assert.Equal(0.5f, sprite.Opacity, 5);
        Assert.Equal(0.25f, text.Opacity, 5);
        host.Step(15);
        // The child keeps opacity 1, since a fade does not reach down to child objects.
        Assert.Equal((0f, 0f, 1f), (sprite.Opacity, text.Opacity, childSprite.Opacity));
    }

    [Fact]
    public void ABackEasedFadeKeepsOpacityInRange()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject();
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Opacity = 0f;
        // This curve peaks near 1.1, so a fade from 0 to 1 would leave the valid range if the
        // value were not limited.
        Tweener.Fade(obj, 1f, 0.5f).SetEase(Ease.EaseOutBack);
        var seen = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            seen.Add(sprite.Opacity);
        }
        Assert.All(seen, o => Assert.InRange(o, 0f, 1f));
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void AWorldMoveOfAChildEndsOnTheWorldTarget()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(1f, 2f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = new SceneObject("child", parent);
        Tweener.Move(child, new Vector3(-3f, 0f, 0f), 0.25f);
        // The delay lasts 15 ticks, so the parent is still at (1, 2, 0) when the child's move ends
        // on tick 15.
        Tweener.MoveLocal(parent, new Vector3(1f, 4f, 0f), 0.5f).SetDelay(0.25f);
        host.Step(15);
        Assert.Equal(new Vector3(-3f, 0f, 0f), child.Transform.Position);
        // The parent's offset and scale are undone: (-3 - 1) / 2 = -2 and (0 - 2) / 2 = -1.
        Assert.Equal(new Vector3(-2f, -1f, 0f), child.Transform.LocalPosition);
    }
}
