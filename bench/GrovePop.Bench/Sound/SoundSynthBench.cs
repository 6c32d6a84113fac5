using BenchmarkDotNet.Attributes;
using GrovePop.Sound;

namespace GrovePop.Bench;

/// <summary>Every sound of the game, as synthesized at start-up (budget: 500 ms).</summary>
[MemoryDiagnoser]
public class SoundSynthBench
{
    [Benchmark]
    public SoundBank Synthesize() => SoundBank.Synthesize();
}
