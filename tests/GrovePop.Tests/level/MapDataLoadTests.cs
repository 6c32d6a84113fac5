using System.Text.Json.Nodes;

namespace GrovePop.Tests;

public class MapDataLoadTests
{
    [Fact]
    public void A_valid_file_fills_every_member_with_the_axes_swapped()
    {
        var map = LevelJson.Load(LevelJson.Valid());

        Assert.Equal(new[] { 100, 200, 300 }, map.targets);
        Assert.Equal(30, map.moves);
        Assert.Equal((4, 1, "MAO", LevelType.fish), (map.goal, map.targetType, map.targetKey, map.type));
        Assert.Equal(new[] { new ObjChance("A", 50), new ObjChance("B", 50) }, map.objChances);
        Assert.Equal(new BubbleData("MAO", 4, 1, GameConstants.frog, 0, 0, 0, "N"), map.bubbleData[1]);
        Assert.Equal(new BubbleData("tile", 4, 0, 0, 0, 0, 0, null), map.tileData[0]);
        Assert.Equal(1, map.mapSizeY);
    }

    public static TheoryData<string, Action<JsonObject>, Action<MapData>> EdgeCases => new()
    {
        { "rows 0 to 12 give mapSizeY 12", level => level["bubble"] = Rows(0, 12), map => Assert.Equal(12, map.mapSizeY) },
        { "only row 0 gives mapSizeY 0", level => level["bubble"] = Rows(0, 0), map => Assert.Equal(0, map.mapSizeY) },
        { "no bubbles give mapSizeY 0", level => level["bubble"] = new JsonArray(), map => Assert.Equal(0, map.mapSizeY) },
        { "tiles do not change mapSizeY", level => level["tile"] = Rows(9, 9), map => Assert.Equal(1, map.mapSizeY) },
        {
            "a big-animal root keeps column, row, colour and I",
            level => level["bubble"] = new JsonArray(LevelJson.Bubble("GEM", 2, 4, i: 0, c: 3)),
            map => Assert.Equal(new BubbleData("GEM", 4, 2, GameConstants.BigAnimal, 0, 0, 3, "N"), map.bubbleData[0])
        },
        { "Type 0 is bfly", level => level["LevelType"]!["Type"] = 0, map => Assert.Equal(LevelType.bfly, map.type) },
        { "Type 2 is bigAnimal", level => level["LevelType"]!["Type"] = 2, map => Assert.Equal(LevelType.bigAnimal, map.type) },
        { "Type 3 is all", level => level["LevelType"]!["Type"] = 3, map => Assert.Equal(LevelType.all, map.type) },
        { "Type -1 is all", level => level["LevelType"]!["Type"] = -1, map => Assert.Equal(LevelType.all, map.type) },
        { "a Number may be a string", level => level["BallNumber"] = "30", map => Assert.Equal(30, map.moves) },
        { "a Number string may carry a sign", level => level["Star"]!["star1"] = "-7", map => Assert.Equal(-7, map.targets[0]) },
        { "an odd row's column 10 is on the board", level => Bubbles(level).Add(LevelJson.Bubble("B", 1, 10)), map => Assert.Equal((10, 1), (map.bubbleData[^1].x, map.bubbleData[^1].y)) },
        { "the deepest row is allowed", level => Bubbles(level).Add(LevelJson.Bubble("B", LevelFileRules.DeepestRow, 0)), map => Assert.Equal(LevelFileRules.DeepestRow, map.mapSizeY) },
        { "one shot is enough", level => level["BallNumber"] = 6, map => Assert.Equal(6, map.moves) },
        { "a clear-all level needs no goal count", level => level["LevelType"] = new JsonObject { ["Number"] = 0, ["Type"] = 3, ["Key"] = "" }, map => Assert.Equal(LevelType.all, map.type) },
        { "a non-text Key is taken as its text", level => level["LevelType"]!["Key"] = 12, map => Assert.Equal("12", map.targetKey) },
        { "F \"L\" is kept for the frozen look", level => level["bubble"] = new JsonArray(LevelJson.Bubble("C", 0, 0, f: "L")), map => Assert.Equal("L", map.bubbleData[0].F) },
        { "members may come in any order with extras", level => { level.Remove("Star"); level["extra"] = true; level["Star"] = new JsonObject { ["star3"] = 3, ["star2"] = 2, ["star1"] = 1 }; }, map => Assert.Equal(new[] { 1, 2, 3 }, map.targets) },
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

    [Theory]
    [InlineData("A", 1)] [InlineData("B", 2)] [InlineData("C", 3)] [InlineData("D", 4)] [InlineData("E", 5)]
    [InlineData("S", 6)] [InlineData("MAO", 15)] [InlineData("Black", 16)] [InlineData("K", 17)]
    [InlineData("J", 90)] [InlineData("I", 99)] [InlineData("GEM", 100)]
    [InlineData("a", 0)] [InlineData("mao", 0)] [InlineData("", 0)] [InlineData("F", 0)]
    public void Keys_convert_exactly_and_case_sensitively(string key, int kind) =>
        Assert.Equal(kind, MapData.ConvertKeyToInt(key));

    [Fact]
    public void A_tile_cell_is_found_whatever_the_order_of_duplicates()
    {
        var level = LevelJson.Valid();
        level["tile"] = new JsonArray(Tile(0, 6), Tile(0, 2), Tile(0, 6));
        var map = LevelJson.Load(level);

        Assert.True(map.isTile(6, 0));
        Assert.True(map.isTile(2, 0));
        Assert.False(map.isTile(0, 6));
    }

    private static JsonArray Bubbles(JsonObject level) => level["bubble"]!.AsArray();

    private static JsonArray Rows(int from, int to)
    {
        var rows = new JsonArray();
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
