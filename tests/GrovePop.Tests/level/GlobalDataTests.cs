/*
 * Exercises the static level store against a temporary folder of generated files, or against the
 * shipped levels where a test restores the saved root. The store and Resources.Root outlive a
 * test, so the constructor and Dispose, which xUnit runs around each test, both reset them. Tests
 * write the files they need, load, then change the folder and load again to see what is kept.
 */
using GrovePop.Engine;

namespace GrovePop.Tests;

public sealed class GlobalDataTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the redirect.
    /// </summary>
    private readonly string _savedRoot = Resources.Root;
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-levels-").FullName;

    public GlobalDataTests()
    {
        ResetCatalogue();
        Directory.CreateDirectory(Path.Combine(_folder, "levels"));
        Resources.Root = _folder;
    }

    public void Dispose()
    {
        ResetCatalogue();
        Resources.Root = _savedRoot;
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_catalogue_holds_every_shipped_level_once()
    {
        Resources.Root = _savedRoot;

        GlobalData.LoadLevelData();

        Assert.True(GlobalData.DataLoaded);
        Assert.Equal(Enumerable.Range(1, GlobalData.LEVEL_COUNT), GlobalData.PreloadedMapData.Keys.Order());
        Assert.All(GlobalData.PreloadedMapData.Values, map => Assert.NotEmpty(map.bubbleData));
    }

    [Fact]
    public void A_second_call_reads_no_file_and_keeps_the_same_objects()
    {
        WriteLevels(1, GlobalData.LEVEL_COUNT);
        GlobalData.LoadLevelData();
        var level17 = GlobalData.PreloadedMapData[17];

        // With the files gone, a second load that touched the disk would throw.
        Directory.Delete(Path.Combine(_folder, "levels"), recursive: true);
        GlobalData.LoadLevelData();

        Assert.Same(level17, GlobalData.PreloadedMapData[17]);
        Assert.Equal(GlobalData.LEVEL_COUNT, GlobalData.PreloadedMapData.Count);
    }

    [Fact]
    public void A_failed_load_keeps_the_levels_before_it_and_a_retry_loads_the_rest()
    {
        WriteLevels(1, 40);
        // Only level 41 is missing. The files after it exist, yet the keys stop at 40, which shows
        // that loading goes upwards and ends at the first failure.
        WriteLevels(42, GlobalData.LEVEL_COUNT);

        var error = Assert.Throws<LevelFileException>(GlobalData.LoadLevelData);
        Assert.Equal("levels/Level_41", error.FileName);
        Assert.False(GlobalData.DataLoaded);
        Assert.Equal(Enumerable.Range(1, 40), GlobalData.PreloadedMapData.Keys.Order());
        var level5 = GlobalData.PreloadedMapData[5];

        WriteLevels(41, 41);
        GlobalData.LoadLevelData();

        Assert.True(GlobalData.DataLoaded);
        Assert.Equal(GlobalData.LEVEL_COUNT, GlobalData.PreloadedMapData.Count);
        // The same object as before the retry shows that levels already held are not read again.
        Assert.Same(level5, GlobalData.PreloadedMapData[5]);
    }

    private void WriteLevels(int from, int to)
    {
        var text = LevelJson.Valid().ToJsonString();
        for (var level = from; level <= to; level++)
            File.WriteAllText(Path.Combine(_folder, "levels", $"Level_{level}.json"), text);
    }

    private static void ResetCatalogue()
    {
        // The flag and the dictionary are reset together: a flag left true would let the next load
        // skip its work over an empty store.
        GlobalData.PreloadedMapData.Clear();
        GlobalData.DataLoaded = false;
    }
}
