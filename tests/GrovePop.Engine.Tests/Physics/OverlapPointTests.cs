/*
 * Checks which colliders Physics2D finds at a point: triggers, scaled shapes, disabled ones and
 * several on top of each other. Each test steps the host once after building its scene and then
 * queries directly.
 */
namespace GrovePop.Engine.Tests;

public class OverlapPointTests
{
    [Fact]
    public void APointQueryFindsTriggersAndScaledShapes()
    {
        using var host = new HeadlessHost();
        var area = new SceneObject("aiming area");
        area.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 6f);
        area.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var swap = PhysicsScene.Sensor("swap area", new Vector2(-1f, -5f), radius: 0.3f);
        // A circle stays a circle under uneven scale and takes the larger factor: 0.3 * 3 = 0.9. A
        // point 0.85 below the centre therefore hits, although y itself is not scaled, and one 1.0
        // below misses.
        swap.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        host.Step();

        // The box reaches 2 sideways and 3 up from the origin, so this point is just inside and
        // (2.1, 0) just outside.
        Assert.Equal("aiming area", Physics2D.OverlapPoint(new Vector2(1.9f, 2.9f))?.Owner.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.1f, 0f)));
        Assert.Equal("swap area", Physics2D.OverlapPoint(new Vector2(-1f, -5.85f))?.Owner.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-1f, -6f)));
    }

    [Fact]
    public void ADisabledColliderLeavesTheQueryAtOnceAndComesBackAtOnce()
    {
        using var host = new HeadlessHost();
        var area = PhysicsScene.Sensor("area", Vector2.Zero, radius: 2f);
        host.Step();
        // No step runs from here on, so queries must see a change of Enabled or of the object's
        // active state immediately.
        area.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        area.Enabled = true;
        Assert.Same(area, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.True(area.OverlapPoint(new Vector2(1.9f, 0f)));
        area.Owner.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void WhereShapesOverlapTheOneNearestTheCameraWinsAndAllCanBeListed()
    {
        using var host = new HeadlessHost();
        var back = PhysicsScene.Sensor("back", Vector2.Zero, radius: 2f);
        var bubble = PhysicsScene.Ball("bubble", Vector2.Zero, RigidbodyType2D.Kinematic);
        // A smaller z is nearer the camera, so the bubble wins at the centre.
        bubble.Transform.Position = new Vector3(0f, 0f, -0.5f);
        var twin = PhysicsScene.Sensor("twin", Vector2.Zero, radius: 2f);
        host.Step();

        Assert.Same(bubble.GetComponent<CircleCollider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        // The bubble's radius is 0.3, so it does not reach this point. The two sensors tie at z 0,
        // and the one made first wins.
        Assert.Same(back, Physics2D.OverlapPoint(new Vector2(1f, 0f)));
        var all = new List<Collider2D>();
        Assert.Equal(3, Physics2D.OverlapPointAll(new Vector2(0.1f, 0f), all));
        Assert.Contains(twin, all);
    }
}
