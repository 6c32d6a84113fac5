/*
 * Checks how Rigidbody2D moves under gravity, forces, drag, transform changes and each body type,
 * and how physics worlds behave across scene loads. Tests build bodies with PhysicsScene, step the
 * host and compare with values worked out by hand. Sixty ticks make one second, and velocity is
 * updated before position in each tick, which the expected positions rely on.
 */
namespace GrovePop.Engine.Tests;

public class RigidbodyTests
{
    [Fact]
    public void ADynamicBodyFallsUnderGravityAndWritesItsTransform()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball("ball", new Vector2(1f, 2f));
        // Ball places objects at z 0, so the depth is set here to show that physics leaves it
        // alone.
        ball.Transform.Position = new Vector3(1f, 2f, -0.5f);
        host.Step(60);

        Assert.Equal(-9.81f, ball.Velocity.Y, 3);
        // After tick n the speed is 9.81 * n / 60, and each tick moves the ball by a sixtieth of
        // that. Summing n from 1 to 60 gives 1830, a drop of about 4.99.
        Assert.Equal(2f - 9.81f / 3600f * (60 * 61 / 2), ball.Transform.Position.Y, 3);
        Assert.Equal(1f, ball.Transform.Position.X, 5);
        Assert.Equal(-0.5f, ball.Transform.Position.Z);
    }

    /// <summary>
    /// A Force changes velocity by force / mass * 0.02, whatever the tick length: 100 / 1 * 0.02 =
    /// 2 and -80 / 0.5 * 0.02 = -3.2. An Impulse is divided by mass alone: 3 / 2 = 1.5.
    /// </summary>
    public static TheoryData<ForceMode2D, float, Vector2, Vector2> Pushes => new()
    {
        { ForceMode2D.Force, 1f, new Vector2(100f, 65f), new Vector2(2f, 1.3f) },
        { ForceMode2D.Force, 1f, new Vector2(-100f, 65f), new Vector2(-2f, 1.3f) },
        { ForceMode2D.Force, 0.5f, new Vector2(-80f, 0f), new Vector2(-3.2f, 0f) },
        { ForceMode2D.Impulse, 2f, new Vector2(3f, 1f), new Vector2(1.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void AForceActsAsOneTwoHundredthsOfASecondOfPushAtOnce(ForceMode2D mode, float mass, Vector2 force, Vector2 velocity)
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball("ball", Vector2.Zero);
        ball.Mass = mass;
        ball.GravityScale = 0f;
        ball.AddForce(force, mode);
        // Read before any step, so the push must show in Velocity as soon as AddForce returns.
        Assert.Equal(velocity.X, ball.Velocity.X, 4);
        Assert.Equal(velocity.Y, ball.Velocity.Y, 4);

        host.Step(30);
        Assert.Equal(velocity.X, ball.Velocity.X, 4);
        // Thirty ticks are half a second; with gravity off, the speed stays constant.
        Assert.Equal(velocity.X / 2f, ball.Transform.Position.X, 3);
    }

    [Fact]
    public void GravityScaleAndAngularDragShapeTheMotion()
    {
        using var host = new HeadlessHost();
        var half = PhysicsScene.Ball("half", Vector2.Zero);
        half.GravityScale = 0.5f;
        var spinner = PhysicsScene.Ball("spinner", new Vector2(5f, 0f));
        spinner.GravityScale = 0f;
        spinner.AngularDrag = 0.15f;
        spinner.AngularVelocity = 360f;
        host.Step(60);

        Assert.Equal(-9.81f / 2f, half.Velocity.Y, 3);
        // Drag decays the spin exponentially: 360 * e^-0.15 is about 309.9 degrees per second
        // after one second. The angle covered is about 334 degrees, less than a full turn, so it
        // can be read from EulerAngles without wrapping.
        Assert.InRange(spinner.AngularVelocity, 360f * MathF.Exp(-0.15f) - 1f, 360f * MathF.Exp(-0.15f) + 1f);
        Assert.InRange(spinner.Transform.EulerAngles.Z, 300f, 360f);
    }

    [Fact]
    public void MovingTheTransformOfADynamicBodyMovesTheBodyAndKeepsItsSpeed()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball("ball", Vector2.Zero);
        ball.GravityScale = 0f;
        ball.Velocity = new Vector2(1f, 0f);
        host.Step(6);
        // A position written from outside replaces the body's own, here 0.1 after six ticks. Six
        // more ticks at speed 1 add another 0.1, giving 10.1.
        ball.Transform.Position = new Vector3(10f, 5f, 0f);
        host.Step(6);
        Assert.Equal(10.1f, ball.Position.X, 4);
        Assert.Equal(5f, ball.Position.Y);
        Assert.Equal(new Vector3(ball.Position, 0f), ball.Transform.Position);
        Assert.Equal(1f, ball.Velocity.X, 5);
    }

    [Fact]
    public void KinematicBodiesMoveOnlyByCodeAndStaticOnesNotAtAll()
    {
        using var host = new HeadlessHost();
        var drifter = PhysicsScene.Ball("drifter", Vector2.Zero, RigidbodyType2D.Kinematic);
        drifter.Velocity = new Vector2(0f, 3f);
        var slider = PhysicsScene.Ball("slider", new Vector2(2f, 0f), RigidbodyType2D.Kinematic);
        var post = PhysicsScene.Ball("post", new Vector2(4f, 0f), RigidbodyType2D.Static);
        // A static body must ignore this push.
        post.AddForce(new Vector2(500f, 500f));
        host.Step(30);
        slider.MovePosition(new Vector2(2f, -1f));
        host.Step();

        // 31 ticks at speed 3 make 1.55, with no gravity added although GravityScale was left
        // alone.
        Assert.Equal(1.55f, drifter.Transform.Position.Y, 4);
        Assert.Equal(new Vector3(2f, -1f, 0f), slider.Transform.Position);
        // MovePosition arrives within one step and leaves no speed behind.
        Assert.Equal(Vector2.Zero, slider.Velocity);
        Assert.Equal(new Vector3(4f, 0f, 0f), post.Transform.Position);
    }

    [Fact]
    public void ABodyTurnedDynamicWhileHiddenWaitsForItsObject()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball("pooled", Vector2.Zero, RigidbodyType2D.Kinematic);
        // The order matters: the type changes while the object is inactive, so the body must not
        // start falling until it is active again.
        ball.Owner.SetActive(false);
        ball.BodyType = RigidbodyType2D.Dynamic;
        host.Step(30);
        Assert.Equal(Vector3.Zero, ball.Transform.Position);

        ball.Owner.SetActive(true);
        ball.AddForce(new Vector2(0f, 65f));
        host.Step();
        // The push gives 65 * 0.02 = 1.3, less one tick of gravity. Any fall gathered during the
        // 30 hidden ticks would show up here.
        Assert.Equal(1.3f - 9.81f / 60f, ball.Velocity.Y, 4);
        Assert.True(ball.Transform.Position.Y > 0f);
    }

    [Fact]
    public void AWorldWithoutBodiesIsSkippedAndUnloadingAWorldWithBodiesIsClean()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Level", _ => PhysicsScene.Ball("ball", Vector2.Zero));
        host.Scenes.Register("Empty", _ => { });
        host.Scenes.LoadSceneNow("Level");
        Assert.False(host.Scenes.ActiveScene.Physics.IsEmpty);
        host.Step(5);
        // Unlike LoadSceneNow, this load takes effect during the following steps, so ActiveScene
        // is read afresh afterwards.
        host.Scenes.LoadScene("Empty");
        host.Step(2);
        Assert.True(host.Scenes.ActiveScene.Physics.IsEmpty);
        // The host has stepped, but a world without bodies must not count any steps.
        Assert.Equal(0, host.Scenes.ActiveScene.Physics.StepCount);
    }

    [Fact]
    public void ASteadyBoardOfKinematicBubblesAllocatesNothingPerTick()
    {
        using var host = new HeadlessHost();
        var board = new SceneObject("board");
        for (var i = 0; i < 300; i++)
        {
            // Rows of 11, spaced 0.43 by 0.4. With a radius of 0.3 neighbours overlap all the
            // time, so the test covers a crowded board and not an idle one.
            var bubble = PhysicsScene.Ball($"bubble {i}", new Vector2(i % 11 * 0.43f, -(i / 11) * 0.4f), RigidbodyType2D.Kinematic);
            bubble.Transform.SetParent(board.Transform);
        }
        // The lowest bubbles reach down to about -11.1 and these sensors up to -11.5, so the two
        // groups do not touch.
        for (var i = 0; i < 7; i++) PhysicsScene.Sensor($"{i * 100}", new Vector2(i - 3f, -12f));
        // Warm-up: buffers that grow and other first-time allocations happen here, outside the
        // measured ticks.
        host.Step(120);
        // Counts this thread's allocations alone, so other tests running in parallel do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
