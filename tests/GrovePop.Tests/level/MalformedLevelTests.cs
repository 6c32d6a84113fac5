using System.Text.Json.Nodes;

namespace GrovePop.Tests;

public class MalformedLevelTests
{
    public static TheoryData<string, Action<JsonObject>> Faults => new()
    {
        { "Star", level => level.Remove("Star") },
        { "Star", level => level["Star"] = new JsonArray(1, 2, 3) },
        { "Star.star2", level => level["Star"]!.AsObject().Remove("star2") },
        { "BallNumber", level => level["BallNumber"] = 30.5 },
        { "BallNumber", level => level["BallNumber"] = "30.5" },
        { "BallNumber", level => level["BallNumber"] = JsonNode.Parse("3e1") },
        { "BallNumber", level => level["BallNumber"] = " 30" },
        { "BallNumber", level => level["BallNumber"] = 2147483648L },
        { "BallNumber", level => level["BallNumber"] = true },
        { "BallNumber", level => level["BallNumber"] = null },
        { "LevelType.Key", level => level["LevelType"]!.AsObject().Remove("Key") },
        { "LevelType.Type", level => level["LevelType"]!["Type"] = "one" },
        { "ObjChance", level => level["ObjChance"] = new JsonObject() },
        { "ObjChance[1].P", level => level["ObjChance"]![1]!["P"] = "often" },
        { "bubble", level => level.Remove("bubble") },
        { "bubble[1]", level => level["bubble"]![1] = "A" },
        { "bubble[0].key", level => level["bubble"]![0]!["key"] = 1 },
        { "bubble[1].x", level => level["bubble"]![1]!.AsObject().Remove("x") },
        { "bubble[0].F", level => level["bubble"]![0]!.AsObject().Remove("F") },
        { "bubble[1].C", level => level["bubble"]![1]!["C"] = 2.5 },
        { "tile", level => level.Remove("tile") },
        { "tile[0].T", level => level["tile"]![0]!["T"] = new JsonArray() },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_names_the_file_and_the_member(string member, Action<JsonObject> edit)
    {
        var level = LevelJson.Valid();
        edit(level);

        var error = Assert.Throws<LevelFileException>(() => LevelJson.Load(level));

        Assert.Equal(("levels/Level_7", member), (error.FileName, error.Member));
        Assert.Contains("levels/Level_7", error.Message);
        Assert.Contains(member, error.Message);
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"Star\": ")]
    [InlineData("{\"Star\": {}} trailing")]
    [InlineData("")]
    public void Text_that_is_not_a_level_object_fails_naming_the_file(string text)
    {
        var error = Assert.Throws<LevelFileException>(() => new MapData().LoadJson(text, "levels/Level_9"));
        Assert.Equal("levels/Level_9", error.FileName);
        Assert.Null(error.Member);
    }

    [Fact]
    public void A_failed_load_keeps_the_members_read_before_the_fault()
    {
        var level = LevelJson.Valid();
        level["LevelType"]!.AsObject().Remove("Number");
        var map = new MapData();

        Assert.Throws<LevelFileException>(() => map.LoadJson(level.ToJsonString(), "levels/Level_7"));

        Assert.Equal(new[] { 100, 200, 300 }, map.targets);
        Assert.Equal(30, map.moves);
        Assert.Empty(map.bubbleData);
    }
}
