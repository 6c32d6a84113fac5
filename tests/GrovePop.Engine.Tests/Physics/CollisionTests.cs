/*
 * Checks what colliding objects are told and how they move afterwards. PhysicsScene.Ball supplies
 * bodies that carry a ContactLog, the tests step the host through an impact, and the logs of both
 * sides are compared. Ticks last a sixtieth of a second, so impact times can be worked out from
 * distance and speed.
 */
namespace GrovePop.Engine.Tests;

public class CollisionTests
{
    [Fact]
    public void TwoBallsMeetingCollideOnceAndEachSeesTheOther()
    {
        using var host = new HeadlessHost();
        var left = PhysicsScene.Ball("left", new Vector2(-1f, 0f));
        var right = PhysicsScene.Ball("right", new Vector2(1f, 0f));
        left.GravityScale = right.GravityScale = 0f;
        left.Velocity = new Vector2(3f, 0f);
        right.Velocity = new Vector2(-3f, 0f);
        // The centres start 2 apart and touch at 0.6, so a gap of 1.4 closes at speed 6 in about
        // 14 ticks. The remaining ticks would expose a repeated event.
        host.Step(60);

        var leftLog = left.GetComponent<ContactLog>()!;
        var rightLog = right.GetComponent<ContactLog>()!;
        Assert.Single(leftLog.Events);
        Assert.StartsWith("collision:right@", leftLog.Events[0]);
        // Swapping the name must give the same text, so both sides hear in the same tick.
        Assert.Equal(leftLog.Events[0].Replace("right", "left"), rightLog.Events[0]);
        Assert.Single(rightLog.Events);

        var seenByLeft = leftLog.Collisions[0];
        // Collider is the other side's shape and OtherCollider is the listener's own.
        Assert.Same(right.GetComponent<CircleCollider2D>(), seenByLeft.Collider);
        Assert.Same(left.GetComponent<CircleCollider2D>(), seenByLeft.OtherCollider);
        Assert.Same(right, seenByLeft.Rigidbody);
        // Relative velocity is the other's minus one's own: -3 - 3 = -6 for the left ball, and the
        // opposite for the right.
        Assert.Equal(-6f, seenByLeft.RelativeVelocity.X, 3);
        Assert.Equal(6f, rightLog.Collisions[0].RelativeVelocity.X, 3);
        Assert.Equal(0f, seenByLeft.ContactPoint.X, 1);
        Assert.Equal(0f, left.Velocity.X, 3);
        Assert.Equal(0f, right.Velocity.X, 3);
    }

    [Fact]
    public void ABouncyBallDroppedOnAStaticColliderHitsItAndBouncesBack()
    {
        using var host = new HeadlessHost();
        var bouncy = new PhysicsMaterial2D { Name = "bouncy", Bounciness = 1f, Friction = 0f };
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 2f));
        ball.GetComponent<CircleCollider2D>()!.Material = bouncy;
        var duck = new SceneObject("duck") { Tag = "duck" };
        // The duck has no body, which makes it static, but its log still hears the hit.
        duck.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var duckLog = duck.AddComponent<ContactLog>();
        var peak = float.MinValue;
        // Runs past the impact first, because the ball starts at height 2 and its starting height
        // would otherwise pass for the peak of the bounce.
        host.Step(35);
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            peak = Math.Max(peak, ball.Transform.Position.Y);
        }

        // The ball touches when its centre is at 0.3 + 0.5 = 0.8, after falling 1.2. The fall is
        // about 1.19 after 29 ticks and 1.27 after 30.
        Assert.Equal(new[] { "collision:duck@30" }, PhysicsScene.EventsOf(ball));
        Assert.Equal(new[] { "collision:ball@30" }, duckLog.Events);
        Assert.True(ball.GetComponent<ContactLog>()!.Collisions[0].RelativeVelocity.Y > 4f, "to the ball, the duck comes up at it");
        Assert.InRange(peak, 1.8f, 2.05f);
        // Long enough for the ball to come down again and hit once more.
        host.Step(40);
        Assert.Equal(2, duckLog.Events.Count);
    }

    [Fact]
    public void AHandlerThatFailsIsLoggedAndTheOtherSideStillHears()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var left = PhysicsScene.Ball("left", new Vector2(-0.5f, 0f));
        var right = PhysicsScene.Ball("right", new Vector2(0.5f, 0f));
        left.GravityScale = right.GravityScale = 0f;
        left.Velocity = new Vector2(2f, 0f);
        // Only the left side throws; the right one must still get its event, and the log must hold
        // both the object's name and the message.
        left.GetComponent<ContactLog>()!.OnContact = _ => throw new InvalidOperationException("bad handler");
        host.Step(30);

        Assert.Single(PhysicsScene.EventsOf(right));
        Assert.Contains(log.Lines, l => l.Text.Contains("left") && l.Text.Contains("bad handler"));
    }
}
