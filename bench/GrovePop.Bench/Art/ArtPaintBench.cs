using BenchmarkDotNet.Attributes;
using GrovePop.Art;

namespace GrovePop.Bench;

/// <summary>Painting and packing the whole sprite atlas, as the game does once at start-up (budget: 500 ms).</summary>
[MemoryDiagnoser]
public class ArtPaintBench
{
    [Benchmark]
    public int PaintAtlas() => ArtBook.Paint().Count;
}
