using System.Text.Json.Nodes;
using GrovePop.Level;

namespace GrovePop.Tests.Level;

/// <summary>Small valid level files for loader tests, edited member by member.</summary>
internal static class LevelJson
{
    public static JsonObject Valid() => JsonNode.Parse("""
        {
          "Star": {"star1": 100, "star2": 200, "star3": 300},
          "BallNumber": 30,
          "LevelType": {"Number": 1, "Type": 1, "Key": "MAO"},
          "ObjChance": [{"Key": "A", "P": 50}, {"Key": "B", "P": 50}],
          "bubble": [
            {"key": "A", "x": 0, "y": 4, "T": 0, "I": 0, "C": 0, "F": "N"},
            {"key": "MAO", "x": 1, "y": 4, "T": 0, "I": 0, "C": 0, "F": "N"}
          ],
          "tile": [{"key": "tile", "x": 0, "y": 4, "T": 0, "I": 0, "C": 0}]
        }
        """)!.AsObject();

    /// <summary>
    /// In the file, x holds the row and y the column, the reverse of MapData's axes.
    /// </summary>
    public static JsonObject Bubble(string key, int row, int column, int i = 0, int c = 0, string f = "N") => new()
    {
        ["key"] = key, ["x"] = row, ["y"] = column, ["T"] = 0, ["I"] = i, ["C"] = c, ["F"] = f,
    };

    /// <summary>A level that asks only for the board to be cleared, so any bubbles will do.</summary>
    public static void ClearAll(JsonObject level) => level["LevelType"] = new JsonObject { ["Number"] = 0, ["Type"] = 3, ["Key"] = "" };

    public static MapData Load(JsonObject level)
    {
        var map = new MapData();
        map.LoadJson(level.ToJsonString(), "levels/Level_7");
        return map;
    }
}
