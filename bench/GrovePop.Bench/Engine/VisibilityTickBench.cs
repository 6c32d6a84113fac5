/*
 * Measures a host step in which some sprites keep entering and leaving the camera's view. Setup
 * puts a Watcher on every sprite and a Drifter on every tenth, then runs 120 steps before
 * measuring. Drifters move their objects in Update, and the Watchers only count the visibility
 * callbacks that follow.
 */
using BenchmarkDotNet.Attributes;
using GrovePop.Engine;

namespace GrovePop.Bench;

/// <summary>A thousand sprites whose behaviours listen for visibility, a tenth of them crossing the view's edge and back: the cost it adds to a tick.</summary>
[MemoryDiagnoser]
public class VisibilityTickBench
{
    private HeadlessHost _host = null!;

    private sealed class Watcher : Behaviour
    {
        public int Changes;

        protected override void OnBecameVisible() => Changes++;

        protected override void OnBecameInvisible() => Changes++;
    }

    private sealed class Drifter : Behaviour
    {
        private float _phase;

        protected override void Update()
        {
            _phase += Time.DeltaTime;
            // Swings x between 1.5 and 3.5 and keeps the row's y. Every phase starts at 0, so the
            // drifters move side by side and cross together.
            Transform.LocalPosition = new Vector3(2.5f + MathF.Sin(_phase), Transform.LocalPosition.Y, 0);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var sprite = new Sprite("dot", new AtlasPage(4, 4, new byte[64]), 0, 0, 4, 4, 16);
        for (var i = 0; i < 1000; i++)
        {
            var obj = new SceneObject($"o{i}");
            obj.Transform.LocalPosition = new Vector3(i % 40 * 0.1f - 2, i / 40 * 0.3f - 4, 0);
            obj.AddComponent<SpriteRenderer>().Sprite = sprite;
            obj.AddComponent<Watcher>();
            if (i % 10 == 0) obj.AddComponent<Drifter>();
        }
        _host.Step(120);
    }

    [Benchmark]
    public void Tick() => _host.Step();
}
