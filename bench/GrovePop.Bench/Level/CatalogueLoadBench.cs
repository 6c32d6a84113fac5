using BenchmarkDotNet.Attributes;
using GrovePop.Engine;

namespace GrovePop.Bench;

/// <summary>Filling the level catalogue from the 360 shipped level files, as the home screen does at start.</summary>
[MemoryDiagnoser]
public class CatalogueLoadBench
{
    [GlobalSetup]
    public void FindLevels() => Resources.Root = AppContext.BaseDirectory;

    [Benchmark]
    public int LoadLevelData()
    {
        // Emptying the catalogue costs nothing next to the load, so each call reads all 360 files.
        LevelCatalogue.Levels.Clear();
        LevelCatalogue.DataLoaded = false;
        LevelCatalogue.LoadLevelData();
        return LevelCatalogue.Levels.Count;
    }
}
