/*
 * Records the callbacks of a probe behaviour in one list and compares their exact order while a
 * headless host steps the game. The list is static and shared by the tests, so the constructor,
 * which xUnit runs before each test, clears it.
 */
namespace GrovePop.Engine.Tests;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public static readonly List<string> Log = new();
        public int Value;

        protected internal override void Awake() => Log.Add($"{Owner.Name}.Awake({Value})");
        protected internal override void OnEnable() => Log.Add($"{Owner.Name}.OnEnable");
        protected internal override void Start() => Log.Add($"{Owner.Name}.Start");
        protected internal override void Update() => Log.Add($"{Owner.Name}.Update");
        protected internal override void OnDisable() => Log.Add($"{Owner.Name}.OnDisable");
        protected internal override void OnDestroy() => Log.Add($"{Owner.Name}.OnDestroy");
    }

    public LifecycleTests() => Probe.Log.Clear();

    [Fact]
    public void ATemplateWakesItsObjectAfterTheBuilderSetItsValues()
    {
        using var host = new HeadlessHost();
        var template = new ObjectTemplate("probe", () =>
        {
            var obj = new SceneObject("p");
            // Awake has to wait until the builder returns: had it run inside AddComponent, the log
            // would show p.Awake(0).
            obj.AddComponent<Probe>().Value = 7;
            return obj;
        });
        template.Instantiate();
        host.Step(2);
        Assert.Equal(new[] { "p.Awake(7)", "p.OnEnable", "p.Start", "p.Update", "p.Update" }, Probe.Log);
    }

    [Fact]
    public void InactiveObjectsSleepUntilActivatedAndDestroyRunsAtTheEndOfTheTick()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        // The child is not switched off itself; its inactive parent is enough to hold back even
        // Awake.
        new SceneObject("c", parent).AddComponent<Probe>();
        host.Step();
        Assert.Empty(Probe.Log);

        parent.SetActive(true);
        host.Step();
        parent.SetActive(false);
        SceneObject.Destroy(parent);
        // Destroy only books the object, which lives until the next step ends. OnDisable is logged
        // once, although the parent is both deactivated and destroyed.
        Assert.False(parent.IsDestroyed);
        host.Step();
        Assert.True(parent.IsDestroyed);
        Assert.Equal(new[] { "c.Awake(0)", "c.OnEnable", "c.Start", "c.Update", "c.OnDisable", "c.OnDestroy" }, Probe.Log);
    }

    [Fact]
    public void DelayedDestructionWaitsItsTime()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("o");
        SceneObject.Destroy(obj, 0.5f);
        // The 30th step brings the 0.5 seconds to an end, at 60 steps a second, so after 29 the
        // object must still be there.
        host.Step(29);
        Assert.False(obj.IsDestroyed);
        host.Step();
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void DisablingABehaviourStopsItsUpdates()
    {
        using var host = new HeadlessHost();
        var probe = new SceneObject("p").AddComponent<Probe>();
        host.Step();
        probe.Enabled = false;
        host.Step(3);
        // The three steps after disabling add no Update, and there is no OnDestroy because the
        // object lives on.
        Assert.Equal(new[] { "p.Awake(0)", "p.OnEnable", "p.Start", "p.Update", "p.OnDisable" }, Probe.Log);
    }
}
