/*
 * Checks what MapData holds after a successful load: targets, moves, goal, chances, bubbles and
 * tiles. The file stores the row in x and the column in y, while BubbleData has the column in X
 * and the row in Y, so many expected values look swapped. Edge cases edit a valid level, load it
 * and run their own check; separate tests cover the conversion of file keys to kind codes and the
 * tile lookup.
 */
using System.Text.Json.Nodes;
using GrovePop.Level;

namespace GrovePop.Tests.Level;

public class MapDataLoadTests
{
    [Fact]
    public void A_valid_file_fills_every_member_with_the_axes_swapped()
    {
        var map = LevelJson.Load(LevelJson.Valid());

        Assert.Equal(new[] { 100, 200, 300 }, map.Targets);
        Assert.Equal(30, map.Moves);
        Assert.Equal((1, 1, "MAO", LevelType.FreeFrogs), (map.Goal, map.TargetType, map.TargetKey, map.Type));
        Assert.Equal(new[] { new ObjChance("A", 50), new ObjChance("B", 50) }, map.ObjChances);
        // The file has x 1 and y 4 for this frog, which becomes X 4 and Y 1.
        Assert.Equal(new BubbleData("MAO", 4, 1, BubbleKind.Frog, 0, 0, 0, "N"), map.BubbleData[1]);
        // A tile gets kind 0 and a null F, since the file gives it no F.
        Assert.Equal(new BubbleData("tile", 4, 0, 0, 0, 0, 0, null), map.TileData[0]);
        // MapSizeY is the index of the deepest bubble row, not a number of rows: the frog in row 1
        // makes it 1.
        Assert.Equal(1, map.MapSizeY);
    }

    /// <summary>
    /// Several entries sit right at a limit whose other side is refused in MalformedLevelTests:
    /// BallNumber 6 loads and 5 doesn't, DeepestRow loads and the row after it doesn't. Type 3 and
    /// Type -1 both become ClearBoard. The Type 2 case adds a GEM because its goal of 1 needs a big
    /// animal on the board. Some boards that load, such as one with a bubble hanging in the deepest
    /// row, would still draw problems from LevelRules.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, Action<MapData>> EdgeCases => new()
    {
        { "rows 0 to 12 give mapSizeY 12", level => Board(level, Rows(0, 12)), map => Assert.Equal(12, map.MapSizeY) },
        { "only row 0 gives mapSizeY 0", level => Board(level, Rows(0, 0)), map => Assert.Equal(0, map.MapSizeY) },
        { "tiles do not change mapSizeY", level => level["tile"] = Rows(9, 9), map => Assert.Equal(1, map.MapSizeY) },
        {
            "a big-animal root keeps column, row, colour and I",
            level => Board(level, new JsonArray(LevelJson.Bubble("GEM", 2, 4, i: 0, c: 3))),
            map => Assert.Equal(new BubbleData("GEM", 4, 2, BubbleKind.BigAnimal, 0, 0, 3, "N"), map.BubbleData[0])
        },
        { "Type 0 is bfly", level => level["LevelType"]!["Type"] = 0, map => Assert.Equal(LevelType.ClearTop, map.Type) },
        { "Type 2 is bigAnimal", level => { level["LevelType"]!["Type"] = 2; Bubbles(level).Add(LevelJson.Bubble("GEM", 3, 3)); }, map => Assert.Equal(LevelType.FreeBigAnimals, map.Type) },
        { "Type 3 is all", level => level["LevelType"]!["Type"] = 3, map => Assert.Equal(LevelType.ClearBoard, map.Type) },
        { "Type -1 is all", level => level["LevelType"]!["Type"] = -1, map => Assert.Equal(LevelType.ClearBoard, map.Type) },
        { "a Number may be a string", level => level["BallNumber"] = "30", map => Assert.Equal(30, map.Moves) },
        { "a Number string may carry a sign", level => level["Star"]!["star1"] = "-7", map => Assert.Equal(-7, map.Targets[0]) },
        { "an odd row's column 10 is on the board", level => Bubbles(level).Add(LevelJson.Bubble("B", 1, 10)), map => Assert.Equal((10, 1), (map.BubbleData[^1].X, map.BubbleData[^1].Y)) },
        { "the deepest row is allowed", level => Bubbles(level).Add(LevelJson.Bubble("B", LevelFileRules.DeepestRow, 0)), map => Assert.Equal(LevelFileRules.DeepestRow, map.MapSizeY) },
        { "one shot is enough", level => level["BallNumber"] = 6, map => Assert.Equal(6, map.Moves) },
        { "a clear-all level needs no goal count", level => level["LevelType"] = new JsonObject { ["Number"] = 0, ["Type"] = 3, ["Key"] = "" }, map => Assert.Equal(LevelType.ClearBoard, map.Type) },
        { "a non-text Key is taken as its text", level => level["LevelType"]!["Key"] = 12, map => Assert.Equal("12", map.TargetKey) },
        { "F \"L\" is kept for the frozen look", level => Board(level, new JsonArray(LevelJson.Bubble("C", 0, 0, f: "L"))), map => Assert.Equal("L", map.BubbleData[0].F) },
        { "members may come in any order with extras", level => { level.Remove("Star"); level["extra"] = true; level["Star"] = new JsonObject { ["star3"] = 3, ["star2"] = 2, ["star1"] = 1 }; }, map => Assert.Equal(new[] { 1, 2, 3 }, map.Targets) },
    };

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void Loader_edge_cases(string because, Action<JsonObject> edit, Action<MapData> check)
    {
        var level = LevelJson.Valid();
        edit(level);
        check(LevelJson.Load(level));
        _ = because; // names the case in the test list
    }

    /// <summary>
    /// The codes are written as plain numbers, so changing one breaks this test. Keys that aren't
    /// known, including known letters in the wrong case, give 0 rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("A", 1)] [InlineData("B", 2)] [InlineData("C", 3)] [InlineData("D", 4)] [InlineData("E", 5)]
    [InlineData("S", 6)] [InlineData("MAO", 15)] [InlineData("Black", 16)] [InlineData("K", 17)]
    [InlineData("J", 90)] [InlineData("I", 99)] [InlineData("GEM", 100)]
    [InlineData("a", 0)] [InlineData("mao", 0)] [InlineData("", 0)] [InlineData("F", 0)]
    public void Keys_convert_exactly_and_case_sensitively(string key, int kind) =>
        Assert.Equal(kind, BubbleKinds.CodeOfFileKey(key));

    [Fact]
    public void A_tile_cell_is_found_whatever_the_order_of_duplicates()
    {
        var level = LevelJson.Valid();
        // The columns are out of order and 6 comes twice, so a lookup that relied on sorted or
        // unique tiles would fail here.
        level["tile"] = new JsonArray(Tile(0, 6), Tile(0, 2), Tile(0, 6));
        var map = LevelJson.Load(level);

        Assert.True(map.IsTile(6, 0));
        Assert.True(map.IsTile(2, 0));
        // IsTile takes column then row; this swapped call would succeed if the two were mixed up.
        Assert.False(map.IsTile(0, 6));
    }

    private static JsonArray Bubbles(JsonObject level) => level["bubble"]!.AsArray();

    private static void Board(JsonObject level, JsonArray bubbles)
    {
        level["bubble"] = bubbles;
        // The new bubbles may include no frog, and the valid level's goal of one frog would then
        // make the load fail.
        LevelJson.ClearAll(level);
    }

    private static JsonArray Rows(int from, int to)
    {
        var rows = new JsonArray();
        // Both ends are included, so Rows(0, 0) gives one bubble. All of them are in column 3.
        for (var row = from; row <= to; row++) rows.Add(LevelJson.Bubble("A", row, 3));
        return rows;
    }

    private static JsonObject Tile(int row, int column)
    {
        var tile = LevelJson.Bubble("tile", row, column);
        tile.Remove("F");
        return tile;
    }
}
