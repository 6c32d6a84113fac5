using BenchmarkDotNet.Attributes;
using GrovePop.Level;

namespace GrovePop.Bench;

/// <summary>Filling the level catalogue from the 360 shipped level files, as the home screen does at start.</summary>
[MemoryDiagnoser]
public class CatalogueLoadBench
{
    [Benchmark]
    public int Load()
    {
        // A fresh catalogue each call, so each call reads all 360 files.
        var catalogue = new LevelCatalogue();
        catalogue.Load();
        return catalogue.Levels.Count;
    }
}
