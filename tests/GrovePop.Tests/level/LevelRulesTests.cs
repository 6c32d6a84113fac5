/*
 * Checks that LevelRules.Check reports nothing for a well-formed level and the right problem for
 * each kind of damage. Sound builds the good level as JSON, a Faults entry spoils it in one way,
 * and Check sends the result through the real loader before the checker sees it. An edit must
 * therefore still be loadable, or the test ends in a LevelFileException instead of a list of
 * problems.
 */
using System.Text.Json.Nodes;
using GrovePop.Level;

namespace GrovePop.Tests.Level;

public class LevelRulesTests
{
    // A fish level: a top row of reds, a frog below it, and a big blue animal rooted at column 5, row 2.
    private static JsonObject Sound()
    {
        var level = LevelJson.Valid();
        var bubbles = new JsonArray();
        for (var col = 0; col < 11; col++) bubbles.Add(LevelJson.Bubble("A", 0, col));
        bubbles.Add(LevelJson.Bubble("MAO", 1, 0));
        bubbles.Add(LevelJson.Bubble("GEM", 2, 5, i: 0, c: 3));
        var body = 1;
        foreach (var cell in HexGrid.Neighbours(5, 2))
            bubbles.Add(LevelJson.Bubble("GEM", cell.Row, cell.Col, i: body++, c: 3));
        level["bubble"] = bubbles;
        level["tile"] = new JsonArray();
        level["LevelType"] = new JsonObject { ["Number"] = 1, ["Type"] = 1, ["Key"] = "MAO" };
        return level;
    }

    [Fact]
    public void A_sound_level_has_no_problems()
    {
        Assert.Empty(Check(Sound()));
    }

    /// <summary>
    /// Each entry pairs a fragment of the expected problem text with the edit that causes it. Shots
    /// are counted after the first five balls, so a BallNumber of 9 gives "only 4 shots".
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Faults => new()
    {
        { "off the board", level => Bubbles(level).Add(LevelJson.Bubble("A", 1, 10)) },
        { "from nothing", level => Bubbles(level).Add(LevelJson.Bubble("B", 6, 2)) },
        { "unknown key", level => Bubbles(level).Add(LevelJson.Bubble("Z", 1, 3)) },
        { "only plain colours freeze", level => Bubbles(level).Add(LevelJson.Bubble("K", 1, 3, f: "L")) },
        { "lacks its body cell", level => Bubbles(level).RemoveAt(Bubbles(level).Count - 1) },
        { "lacks its body cell", level => Bubbles(level)[^1]!["C"] = 2 },
        { "touches 0 roots", level => Bubbles(level).Add(LevelJson.Bubble("GEM", 1, 8, i: 2, c: 3)) },
        { "can never be cleared", level => Bubbles(level)[4]!["key"] = "Black" },
        { "goal of 1 frogs with 2 on the board", level => Bubbles(level).Add(LevelJson.Bubble("MAO", 1, 2)) },
        { "tile at column 3 has no bubble", level => { Bubbles(level).RemoveAt(3); Bfly(level, 1, Tile(0, 3)); } },
        { "not in the top row", level => Bfly(level, 1, Tile(1, 2)) },
        { "tiles on a level that is not clear-the-top", level =>
            {
                // The tile lies over the red at row 0, column 4, so the clear-all goal is what
                // makes it a fault, not a missing bubble.
                level["tile"] = new JsonArray(Tile(0, 4));
                level["LevelType"] = new JsonObject { ["Number"] = 0, ["Type"] = 3, ["Key"] = "" };
            }
        },
        { "do not rise strictly", level => level["Star"]!["star3"] = 200 },
        { "only 4 shots", level => level["BallNumber"] = 9 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_checker_names_each_fault(string problem, Action<JsonObject> edit)
    {
        var level = Sound();
        edit(level);

        // One edit may raise several problems, so a single matching text is enough.
        Assert.Contains(Check(level), found => found.Contains(problem));
    }

    private static List<string> Check(JsonObject level) => LevelRules.Check(LevelJson.Load(level)).Select(problem => problem.Text).ToList();

    private static JsonArray Bubbles(JsonObject level) => level["bubble"]!.AsArray();

    private static void Bfly(JsonObject level, int goal, params JsonObject[] tiles)
    {
        level["tile"] = new JsonArray(tiles);
        level["LevelType"] = new JsonObject { ["Number"] = goal, ["Type"] = 0, ["Key"] = "tile" };
    }

    private static JsonObject Tile(int row, int column)
    {
        var tile = LevelJson.Bubble("tile", row, column);
        // Tiles in a level file carry no F member.
        tile.Remove("F");
        return tile;
    }
}
