/*
 * Holds the level files beside the test binaries to two rules: the checker finds no problem in
 * them, and designing all levels again gives the same text. An edit to a level file alone
 * therefore fails the second test.
 */
using GrovePop.Level;
using GrovePop.LevelForge;

namespace GrovePop.Tests.Level;

public class LevelCatalogueCheckTests
{
    private static readonly string ShippedLevels = Path.Combine(AppContext.BaseDirectory, "levels");

    [Fact]
    public void Every_shipped_level_passes_the_checker()
    {
        var check = LevelCheck.CheckFolder(ShippedLevels);

        Assert.True(check.Passed, string.Join("\n", check.Problems));
    }

    [Fact]
    public void Regenerating_the_levels_writes_the_shipped_files_byte_for_byte()
    {
        var designs = Forge.DesignAll();

        // Gathers each differing level before asserting, so one run names them all.
        var differing = Enumerable.Range(1, LevelCatalogue.LevelCount)
            .Where(level => LevelWriter.Write(designs[level]) != File.ReadAllText(LevelFolder.FileOf(ShippedLevels, level)))
            .ToList();
        Assert.True(differing.Count == 0, "regenerated levels differ: " + string.Join(", ", differing));
    }
}
