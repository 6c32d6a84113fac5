/*
 * Checks how trigger contacts are reported, by building small scenes in a headless host and
 * stepping them by hand. PhysicsScene makes balls and sensors whose contacts are logged by a
 * ContactLog, and the tests compare those logs after a known number of steps. An entry reads
 * trigger:name@step, with the other object's name and the host's step count, so an expected number
 * such as 106 depends on how many steps ran before it. The host comes first in each test because
 * the objects join its scenes.
 */
namespace GrovePop.Engine.Tests;

public class TriggerTests
{
    [Fact]
    public void AFallingBodyEntersASensorOnceAndBothSidesHearIt()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 0f));
        var catcher = PhysicsScene.Sensor("500", new Vector2(0f, -3f), radius: 1f);
        host.Step(120);

        Assert.Single(PhysicsScene.EventsOf(ball));
        Assert.StartsWith("trigger:500@", PhysicsScene.EventsOf(ball)[0]);
        // Swapping the names turns the ball's entry into the one the sensor must hold, so both
        // sides have to log the same step.
        Assert.Equal(new[] { PhysicsScene.EventsOf(ball)[0].Replace("500", "ball") }, PhysicsScene.EventsOf(catcher));
        Assert.True(ball.Transform.Position.Y < -5f, "a trigger lets the ball fall through");
    }

    [Fact]
    public void ABodyRestingInASensorFiresOnceAndAgainAfterLeavingAndComingBack()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 0f));
        // Without gravity the ball stays in the zone for the 100 steps, so a single entry shows
        // that a lasting contact is not reported again.
        ball.GravityScale = 0f;
        PhysicsScene.Sensor("zone", Vector2.Zero, radius: 1f);
        host.Step(100);
        Assert.Equal(new[] { "trigger:zone@1" }, PhysicsScene.EventsOf(ball));

        // Steps 101 to 105 pass with the ball outside, which ends the contact; its return is then
        // a new entry on step 106.
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step(5);
        ball.Transform.Position = Vector3.Zero;
        host.Step(5);
        Assert.Equal(new[] { "trigger:zone@1", "trigger:zone@106" }, PhysicsScene.EventsOf(ball));
    }

    [Fact]
    public void AKinematicBodyMovedByItsTransformSetsOffAStaticSensor()
    {
        using var host = new HeadlessHost();
        var mover = PhysicsScene.Ball("mover", new Vector2(-3.05f, 0f), RigidbodyType2D.Kinematic);
        var sensor = PhysicsScene.Sensor("gate", Vector2.Zero);
        // The move comes before the step, so after n rounds the mover is at x = -3.05 + 0.1n:
        // -0.85 after 22 rounds, -0.75 after 23. The first touch lies between the two, hence step
        // 23.
        for (var i = 0; i < 60; i++)
        {
            mover.Transform.Position += new Vector3(0.1f, 0f, 0f);
            host.Step();
        }
        Assert.Equal(new[] { "trigger:gate@23" }, PhysicsScene.EventsOf(mover));
        Assert.Equal(new[] { "trigger:mover@23" }, PhysicsScene.EventsOf(sensor));

        // The loop left the mover at x = 2.95, out of the sensor's reach, so putting it back in
        // the centre counts as a second entry.
        mover.Transform.Position = Vector3.Zero;
        host.Step(3);
        Assert.Equal(2, PhysicsScene.EventsOf(sensor).Count);
    }

    [Fact]
    public void AKinematicTriggerSetsOffOnAStaticColliderAndTwoStaticsNeverMeet()
    {
        using var host = new HeadlessHost();
        var probe = PhysicsScene.Ball("probe", new Vector2(4f, 0f), RigidbodyType2D.Kinematic);
        probe.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 4f);
        wall.AddComponent<ContactLog>();
        // The sensor lies inside the wall's box, which spans -2 to 2 in y, yet a pair of static
        // colliders gives no event.
        PhysicsScene.Sensor("static sensor", new Vector2(0f, 1f));
        host.Step();
        Assert.Empty(wall.GetComponent<ContactLog>()!.Events);

        // This is the wall's right edge and about 2.06 away from the static sensor, so the probe
        // meets the wall alone. The trigger is now the kinematic side, and both objects still hear
        // of it.
        probe.Transform.Position = new Vector3(0.5f, -1f, 0f);
        host.Step(2);
        Assert.Equal(new[] { "trigger:probe@2" }, wall.GetComponent<ContactLog>()!.Events);
        Assert.Equal(new[] { "trigger:wall@2" }, PhysicsScene.EventsOf(probe));
    }

    [Fact]
    public void AnObjectDestroyedByItsHandlerHearsNothingMoreAndIsNotReportedToOthers()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball("ball", Vector2.Zero);
        ball.GravityScale = 0f;
        // The ball overlaps both sensors, so a second contact is due when the handler destroys it
        // on the first. Neither that contact nor the sensors' own side of the first may be
        // delivered.
        ball.GetComponent<ContactLog>()!.OnContact = log => SceneObject.Destroy(log.Owner);
        var first = PhysicsScene.Sensor("first", new Vector2(-0.2f, 0f));
        var second = PhysicsScene.Sensor("second", new Vector2(0.2f, 0f));
        host.Step(3);

        Assert.Single(PhysicsScene.EventsOf(ball));
        var heard = PhysicsScene.EventsOf(first).Count + PhysicsScene.EventsOf(second).Count;
        Assert.Equal(0, heard);
        Assert.True(ball.IsDestroyed);
    }

    [Fact]
    public void HiddenObjectsAndDisabledCollidersTakeNoPart()
    {
        using var host = new HeadlessHost();
        var hidden = PhysicsScene.Ball("hidden", Vector2.Zero);
        hidden.Owner.SetActive(false);
        var switchedOff = PhysicsScene.Ball("off", Vector2.Zero);
        switchedOff.GetComponent<CircleCollider2D>()!.Enabled = false;
        var sensor = PhysicsScene.Sensor("zone", new Vector2(0f, -1f), radius: 1f);
        host.Step(30);

        Assert.Empty(PhysicsScene.EventsOf(sensor));
        // An inactive body is not simulated, so it has not fallen in 30 steps. It still touches
        // the top of the zone, and activating it gives the entry on the next step, 31.
        Assert.Equal(Vector3.Zero, hidden.Transform.Position);
        hidden.Owner.SetActive(true);
        host.Step(2);
        Assert.Equal(new[] { "trigger:hidden@31" }, PhysicsScene.EventsOf(sensor));
    }

    [Fact]
    public void AChildColliderRidesItsParentsBodyAndBothObjectsHear()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var parentLog = parent.AddComponent<ContactLog>();
        var body = parent.AddComponent<Rigidbody2D>();
        var child = new SceneObject("child", parent);
        // The collider hangs 1 below the body, so it touches the zone once its centre reaches y =
        // -3 + 0.5 + 0.2 = -2.3, when the parent is at -1.3.
        child.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        child.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var childLog = child.AddComponent<ContactLog>();
        PhysicsScene.Sensor("zone", new Vector2(0f, -3f), radius: 0.5f);
        host.Step(50);

        Assert.Same(body, child.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        Assert.Single(childLog.Events);
        Assert.Equal(childLog.Events, parentLog.Events);
        Assert.Equal(parent.Transform.Position.Y - 1f, child.Transform.Position.Y, 4);
    }

    [Fact]
    public void AColliderGrowingWithItsObjectKeepsItsContactAndReachesFurther()
    {
        using var host = new HeadlessHost();
        var ball = PhysicsScene.Ball("ball", new Vector2(0.8f, 0f));
        ball.GravityScale = 0f;
        var duck = PhysicsScene.Sensor("duck", Vector2.Zero, radius: 5f);
        // At scale zero the sensor has no reach. The half-second tween ends within the 40 steps,
        // leaving a world radius of 5 * 0.12 = 0.6.
        duck.Transform.LocalScale = Vector3.Zero;
        Tweener.Scale(duck.Owner, new Vector3(0.12f, 0.12f, 1f), 0.5f);
        host.Step(40);
        Assert.Equal(0.6f, duck.WorldRadius, 5);
        Assert.Equal(new[] { "trigger:duck@26" }, PhysicsScene.EventsOf(ball));

        // The ball is already inside, so further growth, uneven in x and y, must keep the contact
        // and not report it anew.
        Tweener.Scale(duck.Owner, new Vector3(0.5f, 0.3f, 1f), 0.5f);
        host.Step(40);
        Assert.Single(PhysicsScene.EventsOf(ball));
    }

    [Fact]
    public void ABodyKeptAcrossScenesGoesOnInTheKeptObjectsWorld()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Loading", _ => { });
        host.Scenes.Register("Map", _ => PhysicsScene.Sensor("floor zone", new Vector2(0f, -3f), radius: 1f));
        host.Scenes.LoadSceneNow("Loading");
        var ball = PhysicsScene.Ball("loading bubble", Vector2.Zero);
        // Keeping the ball puts it in the persistent scene, so loading Map does not destroy it
        // along with Loading.
        SceneObject.KeepAcrossScenes(ball.Owner);
        host.Scenes.LoadSceneNow("Map");
        host.Step(5);

        Assert.False(host.Scenes.PersistentScene.Physics.IsEmpty);
        host.Step(30);
        Assert.True(ball.Transform.Position.Y < -1f, "the kept body still falls");
        // The ball is not in the active scene, so the static query has to search the persistent
        // scene's world as well.
        Assert.Same(ball.Owner, Physics2D.OverlapPoint(new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y))?.Owner);
    }
}
