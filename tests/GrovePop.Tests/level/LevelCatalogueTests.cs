/*
 * Each test gets a fresh catalogue pointed at its own temporary folder, whose levels subfolder
 * starts empty. A test fills that folder, or points the catalogue elsewhere, and only then calls
 * Load, because a catalogue that has loaded does not read its files again. The results are read
 * from Levels and, for a level left out, from FaultOf.
 */
using GrovePop.Level;

namespace GrovePop.Tests.Level;

public sealed class LevelCatalogueTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-levels-").FullName;
    private readonly LevelCatalogue _catalogue = new();

    public LevelCatalogueTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "levels"));
        _catalogue.ReadFrom(_folder);
    }

    public void Dispose()
    {
        // Recursive, as the folder still holds level files; a symbolic link in it is removed
        // without touching its target.
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_catalogue_holds_every_shipped_level_once()
    {
        _catalogue.ReadFrom(Resources.Root);

        _catalogue.Load();

        Assert.True(_catalogue.IsLoaded);
        Assert.Equal(Enumerable.Range(1, LevelCatalogue.LevelCount), _catalogue.Levels.Keys.Order());
        Assert.All(_catalogue.Levels.Values, map => Assert.NotEmpty(map.BubbleData));
    }

    [Fact]
    public void A_second_call_reads_no_file_and_keeps_the_same_objects()
    {
        WriteLevels(1, LevelCatalogue.LevelCount);
        _catalogue.Load();
        var level17 = _catalogue.Levels[17];

        // With the files gone, a second Load that went back to the disk could not keep the same
        // objects.
        Directory.Delete(Path.Combine(_folder, "levels"), recursive: true);
        _catalogue.Load();

        Assert.Same(level17, _catalogue.Levels[17]);
        Assert.Equal(LevelCatalogue.LevelCount, _catalogue.Levels.Count);
    }

    [Fact]
    public void A_level_whose_file_fails_stays_out_and_the_rest_load()
    {
        // Leaves a gap at 41 for the missing file; 42 and 43 are written here and replaced below.
        WriteLevels(1, 40);
        WriteLevels(42, LevelCatalogue.LevelCount);
        var broken = LevelJson.Valid();
        // Still well-formed JSON, so the fault must come from checking the value and name the
        // member.
        broken["bubble"]![0]!["x"] = int.MaxValue;
        File.WriteAllText(Path.Combine(_folder, "levels", "Level_42.json"), broken.ToJsonString());
        var endless = Path.Combine(_folder, "levels", "Level_43.json");
        File.Delete(endless);
        // Reading this device never reaches an end, so Load must give up on the file rather than
        // read it through. The link needs a free path, hence the delete before it.
        File.CreateSymbolicLink(endless, "/dev/zero");
        using var log = Log.Capture();

        _catalogue.Load();

        Assert.True(_catalogue.IsLoaded);
        Assert.Equal(Enumerable.Range(1, LevelCatalogue.LevelCount).Except([41, 42, 43]), _catalogue.Levels.Keys.Order());
        Assert.Equal("the level file is missing", _catalogue.FaultOf(41)!.Problem);
        Assert.Equal("bubble[0].x", _catalogue.FaultOf(42)!.Member);
        Assert.StartsWith("the level file cannot be read", _catalogue.FaultOf(43)!.Problem);
        // The level right after the three bad ones has no fault, so a failure does not spread.
        Assert.Null(_catalogue.FaultOf(44));
        Assert.Equal(3, log.Lines.Count(line => line.Text.Contains("cannot be played")));
    }

    private void WriteLevels(int from, int to)
    {
        // Both ends are included, and each file gets the same text, so levels differ only by file
        // name.
        var text = LevelJson.Valid().ToJsonString();
        for (var level = from; level <= to; level++)
            File.WriteAllText(Path.Combine(_folder, "levels", $"Level_{level}.json"), text);
    }
}
