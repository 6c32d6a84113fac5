/*
 * Checks that levels survive the way between file, map and draft without a change. One test opens
 * each shipped level and compares its text with what the draft writes; the other saves an edited
 * level, loads it, saves it again and compares both files. The test framework makes a new instance
 * for each test, so each gets a temporary folder of its own, which Dispose removes.
 */
using GrovePop.Editor;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Level;

namespace GrovePop.Tests.Editor;

public sealed class OwnLevelFolderTests : IDisposable
{
    /// <summary>
    /// The shipped levels are expected in a folder beside the test binaries.
    /// </summary>
    private static readonly string ShippedLevels = Path.Combine(AppContext.BaseDirectory, "levels");

    private readonly string _data = Directory.CreateTempSubdirectory("grovepop-editor-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Every_shipped_level_opened_in_the_editor_writes_its_own_bytes()
    {
        for (var level = 1; level <= LevelCatalogue.LevelCount; level++)
        {
            var file = Path.Combine(ShippedLevels, $"Level_{level}.json");

            var written = LevelDraft.FromMap(OwnLevelFolder.LoadFile(file)).ToText();

            // A plain comparison with a message names the level instead of printing two long
            // texts.
            Assert.True(File.ReadAllText(file) == written, $"level {level} is written differently");
        }
    }

    [Fact]
    public void A_saved_level_reads_back_through_the_loader_to_the_same_board_and_bytes()
    {
        var editor = new LevelEditor(new LevelDraft(), new Random(5));
        editor.ChooseBrush(Brush.RandomColour);
        editor.FillRow(0);
        editor.FillRow(1);
        // These replace bubbles in the filled rows. The flower goes in the top row, where it meets
        // the ClearTop goal of 1 set below.
        foreach (var (brush, cell) in new[] { (Brush.Frozen, new Cell(2, 1)), (Brush.Thunder, new Cell(5, 1)), (Brush.Flower, new Cell(3, 0)) })
        {
            editor.ChooseBrush(brush);
            editor.Paint(cell);
        }
        editor.SetGoal(LevelType.ClearTop);
        editor.SetGoalCount(1);
        var folder = OwnLevelFolder.InDataFolder(_data);

        folder.Save("My level 1", editor.Draft.ToText());
        var bytes = File.ReadAllBytes(folder.PathOf("My level 1"));
        var map = folder.Load("My level 1");
        folder.Save("again", LevelDraft.FromMap(map).ToText());

        Assert.Equal(bytes, File.ReadAllBytes(folder.PathOf("again")));
        // The 21 bubbles are 11 in row 0 and 10 in row 1; painting over a cell adds none.
        Assert.Equal((LevelType.ClearTop, 1, 30 + 5, 21), (map.Type, map.Goal, map.Moves, map.BubbleData.Count));
        Assert.Equal("L", map.BubbleData.Single(b => b.X == 2 && b.Y == 1).F);
        Assert.True(map.IsTile(3, 0));
        Assert.Empty(LevelRules.Check(map));
        // The list is not in the order of saving, and a capital M does not sort before a small a.
        Assert.Equal(["again", "My level 1"], folder.Names());
        Assert.Equal("My level 2", folder.FreeName("My level"));
    }
}
