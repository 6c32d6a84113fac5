/*
 * Feeds damaged level files to the loader and checks that it throws a LevelFileException naming
 * the file and the exact member at fault. The cases go from members that are missing or of the
 * wrong kind, through values outside the rules, to goals the board can't meet. Most tests edit a
 * fresh copy of the valid level and load it; the last ones cover text that isn't a level object
 * and what a MapData holds after a failed load.
 */
using System.Text.Json.Nodes;
using GrovePop.Level;

namespace GrovePop.Tests.Level;

public class MalformedLevelTests
{
    /// <summary>
    /// Each edit leaves the rest of the valid level alone, so the named path can come only from
    /// that edit. The BallNumber cases mark the limits of a whole number: a fraction, an exponent,
    /// a leading space and 2147483648, one more than an int holds, are refused, although the plain
    /// string "30" loads.
    /// </summary>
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

        // The member must match the whole path, index included, such as "bubble[1].x".
        Assert.Equal(("levels/Level_7", member), (error.FileName, error.Member));
        Assert.Contains("levels/Level_7", error.Message);
        Assert.Contains(member, error.Message);
    }

    /// <summary>
    /// The valid level has two bubbles, so an added one is bubble[2]. In the file x is the row and
    /// y the column, so column 11 is a fault of y, as columns run from 0 to 10. A second bubble at
    /// row 0, column 4 is reported as bubble[2] without a member, because the cell as a whole is
    /// taken. A BallNumber of 5 is refused, since it leaves no shot.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Breaches => new()
    {
        { "bubble[2].x", level => Bubbles(level).Add(LevelJson.Bubble("A", int.MaxValue, 3)) },
        { "bubble[2].x", level => Bubbles(level).Add(LevelJson.Bubble("A", LevelFileRules.DeepestRow + 1, 3)) },
        { "bubble[2].x", level => Bubbles(level).Add(LevelJson.Bubble("A", -1, 3)) },
        { "bubble[2].y", level => Bubbles(level).Add(LevelJson.Bubble("A", 2, 11)) },
        { "bubble[2].y", level => Bubbles(level).Add(LevelJson.Bubble("A", 2, -2147483648)) },
        { "bubble[2]", level => Bubbles(level).Add(LevelJson.Bubble("B", 0, 4)) },
        { "tile[0].y", level => level["tile"]![0]!["y"] = 12 },
        { "tile[0].x", level => level["tile"]![0]!["x"] = 1000000000 },
        { "BallNumber", level => level["BallNumber"] = 5 },
        { "BallNumber", level => level["BallNumber"] = -2147483648 },
        { "LevelType.Number", level => level["LevelType"]!["Number"] = 0 },
        { "LevelType.Number", level => level["LevelType"] = new JsonObject { ["Number"] = -3, ["Type"] = 0, ["Key"] = "tile" } },
        { "LevelType.Number", level => level["LevelType"] = new JsonObject { ["Number"] = 0, ["Type"] = 2, ["Key"] = "" } },
    };

    [Theory]
    [MemberData(nameof(Breaches))]
    public void A_level_that_breaks_the_rules_is_refused_naming_the_member(string member, Action<JsonObject> edit)
    {
        var level = LevelJson.Valid();
        edit(level);

        var error = Assert.Throws<LevelFileException>(() => LevelJson.Load(level));

        Assert.Equal(("levels/Level_7", member), (error.FileName, error.Member));
        Assert.Contains($"member \"{member}\"", error.Message);
    }

    // The words are the level checker's, which My levels and the editor show for the same board.
    public static TheoryData<string, string, Action<JsonObject>> UnmeetableGoals => new()
    {
        { "bubble", "no bubbles", level => { level["bubble"] = new JsonArray(); LevelJson.ClearAll(level); } },
        { "bubble", "no bubbles", level => level["bubble"] = new JsonArray() },
        { "LevelType.Number", "goal of 1 frogs with 0 on the board", level => Bubbles(level).RemoveAt(1) },
        { "LevelType.Number", "goal of 3 frogs with 1 on the board", level => level["LevelType"]!["Number"] = 3 },
        { "LevelType.Number", "goal of 2 big animals with 1 on the board", level =>
            {
                // The GEM added below has I 0, so it counts as one big animal even without body
                // cells, one short of the goal of 2.
                level["LevelType"] = new JsonObject { ["Number"] = 2, ["Type"] = 2, ["Key"] = "" };
                Bubbles(level).Add(LevelJson.Bubble("GEM", 3, 3));
            }
        },
        { "LevelType.Number", "goal of 2 flowers with 1 tiled columns", level => level["LevelType"] = new JsonObject { ["Number"] = 2, ["Type"] = 0, ["Key"] = "tile" } },
    };

    [Theory]
    [MemberData(nameof(UnmeetableGoals))]
    public void A_level_whose_goal_the_board_cannot_meet_is_refused(string member, string words, Action<JsonObject> edit)
    {
        var level = LevelJson.Valid();
        edit(level);

        var error = Assert.Throws<LevelFileException>(() => LevelJson.Load(level));

        // An edit can cause more than one problem: an emptied board that keeps its frog goal lacks
        // both bubbles and frogs. The pair is therefore looked for in the whole list, and the
        // words must equal the full problem text.
        Assert.Contains((member, words), error.Problems.Select(problem => (problem.Member, problem.Problem)));
    }

    [Fact]
    public void Every_breach_is_listed_with_the_cell_it_names()
    {
        var level = LevelJson.Valid();
        level["BallNumber"] = 3;
        // Row 0, column 4 already holds bubble[0]. The next bubble is off the board at column 20,
        // and the last one falls on the frog at row 1, column 4.
        Bubbles(level).Add(LevelJson.Bubble("A", 0, 4));
        Bubbles(level).Add(LevelJson.Bubble("A", 5, 20));
        Bubbles(level).Add(LevelJson.Bubble("A", 1, 4));

        var error = Assert.Throws<LevelFileException>(() => LevelJson.Load(level));

        // Problems give the column before the row, the reverse of Bubble's arguments. A fault in a
        // member outside the board, such as BallNumber, has neither.
        Assert.Equal(new[]
        {
            ("BallNumber", (int?)null, (int?)null),
            ("bubble[2]", 4, 0),
            ("bubble[3].y", 20, 5),
            ("bubble[4]", 4, 1),
        }, error.Problems.Select(p => (p.Member, p.Column, p.Row)));
        // The message spells out one of the four problems and counts the other three.
        Assert.Contains("(and 3 more)", error.Message);
        // The problem for a doubled cell also names the bubble that was there first.
        Assert.Contains("bubble[0]", error.Problems[1].Problem);
    }

    [Fact]
    public void A_hundred_thousand_bubbles_in_one_cell_are_refused()
    {
        var level = LevelJson.Valid();
        var bubbles = new JsonArray();
        for (var i = 0; i < 100_000; i++) bubbles.Add(LevelJson.Bubble("A", 0, 0));
        level["bubble"] = bubbles;
        // With the frog goal left in place, the missing frog could add a problem of its own and
        // upset the exact count below.
        LevelJson.ClearAll(level);

        var error = Assert.Throws<LevelFileException>(() => LevelJson.Load(level));

        // The first bubble keeps the cell and each later one is a breach, so the list starts at
        // bubble[1] and has 99,999 entries.
        Assert.Equal("bubble[1]", error.Member);
        Assert.Equal(99_999, error.Problems.Count);
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"Star\": ")]
    [InlineData("{\"Star\": {}} trailing")]
    [InlineData("")]
    public void Text_that_is_not_a_level_object_fails_naming_the_file(string text)
    {
        // These texts can't be built as a JsonObject, so they go straight to LoadJson. The fault
        // lies in the text as a whole, hence the null Member.
        var error = Assert.Throws<LevelFileException>(() => new MapData().LoadJson(text, "levels/Level_9"));
        Assert.Equal("levels/Level_9", error.FileName);
        Assert.Null(error.Member);
    }

    [Fact]
    public void A_failed_load_keeps_the_members_read_before_the_fault()
    {
        var level = LevelJson.Valid();
        level["LevelType"]!.AsObject().Remove("Number");
        // The map is made here rather than by LevelJson.Load, because it has to be inspected after
        // the throw.
        var map = new MapData();

        Assert.Throws<LevelFileException>(() => map.LoadJson(level.ToJsonString(), "levels/Level_7"));

        // Star and BallNumber are read before LevelType, and the bubbles after it. A MapData whose
        // load failed is thus partly filled, not empty.
        Assert.Equal(new[] { 100, 200, 300 }, map.Targets);
        Assert.Equal(30, map.Moves);
        Assert.Empty(map.BubbleData);
    }

    private static JsonArray Bubbles(JsonObject level) => level["bubble"]!.AsArray();
}
