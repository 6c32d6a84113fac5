/*
 * Measures one host step over a fixed crowd of objects that never come to rest. Setup creates them
 * and steps 120 times, so that Start has launched the routines before measuring begins. From then
 * on each tick turns every object, advances its tween and, when its pause is over, lets its
 * routine flip the scale.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using GrovePop.Engine;

namespace GrovePop.Bench;

/// <summary>A thousand live objects, each drawn, each running a routine and a tween: the cost of one steady tick.</summary>
[MemoryDiagnoser]
public class EngineTickBench
{
    private HeadlessHost _host = null!;

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// One wait shared by all spinners, so a turn of the routine's loop creates no new
        /// instruction.
        /// </summary>
        private static readonly WaitInstruction Pause = Wait.Seconds(0.25f);

        protected override void Start() => StartRoutine(Spin());

        protected override void Update() => Transform.LocalEulerAngles += new Vector3(0, 0, 1);

        private IEnumerator Spin()
        {
            while (true)
            {
                yield return Pause;
                // Flips between 1 and 1.1, so the scale really changes each time.
                Transform.LocalScale = Transform.LocalScale.X > 1 ? Vector3.One : new Vector3(1.1f, 1.1f, 1);
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var page = new AtlasPage(4, 4, new byte[64]);
        var sprite = new Sprite("dot", page, 0, 0, 4, 4, 4);
        for (var i = 0; i < 1000; i++)
        {
            var obj = new SceneObject($"o{i}");
            obj.Transform.LocalPosition = new Vector3(i % 40 * 0.1f, i / 40 * 0.1f, 0);
            obj.AddComponent<SpriteRenderer>().Sprite = sprite;
            obj.AddComponent<Spinner>();
            // The huge duration keeps the tween from finishing while ticks are measured.
            Tweener.Move(obj, obj.Transform.LocalPosition + new Vector3(0, -100, 0), 100_000f).SetEase(Ease.EaseOutSine);
        }
        _host.Step(120);
    }

    [Benchmark]
    public void Tick() => _host.Step();
}
