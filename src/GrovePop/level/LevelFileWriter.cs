using System.Globalization;
using System.Text;

namespace GrovePop.Level;

/// <summary>
/// Writes a level in the game's file format, one bubble entry per line, so that a change to a level reads
/// as a small diff. Entry "x" is the row and "y" the column. What the loader reads back from the text is
/// written again to the very same bytes.
/// </summary>
public static class LevelFileWriter
{
    public static string Write(MapData map)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"Star\": {{\"star1\": {N(map.Targets[0])}, \"star2\": {N(map.Targets[1])}, \"star3\": {N(map.Targets[2])}}},\n");
        text.Append($"  \"BallNumber\": {N(map.Moves)},\n");
        text.Append($"  \"LevelType\": {{\"Number\": {N(map.Goal)}, \"Type\": {N(map.TargetType)}, \"Key\": {Quoted(map.TargetKey)}}},\n");
        text.Append("  \"ObjChance\": [")
            .Append(string.Join(", ", map.ObjChances.Select(c => $"{{\"Key\": {Quoted(c.Key)}, \"P\": {N(c.P)}}}"))).Append("],\n");
        text.Append(Entries("bubble", map.BubbleData, withFrost: true)).Append(",\n");
        text.Append(Entries("tile", map.TileData, withFrost: false)).Append('\n');
        text.Append("}\n");
        return text.ToString();
    }

    /// <summary>The share of each colour among the plain bubbles, in percent, as the "ObjChance" entries.</summary>
    public static List<ObjChance> ColourShares(IEnumerable<BubbleData> bubbles)
    {
        var colours = bubbles.Where(b => BubbleKind.IsPlain(b.Id)).GroupBy(b => b.Id).OrderBy(group => group.Key).ToList();
        var total = Math.Max(1, colours.Sum(group => group.Count()));
        return colours.Select(group => new ObjChance(KeyOfColour(group.Key), (int)Math.Round(100.0 * group.Count() / total))).ToList();
    }

    /// <summary>The goal type number of the file: 0, 1, 2 for the goal levels, 3 for clear-all.</summary>
    public static int TypeNumber(LevelType goal) => goal == LevelType.ClearBoard ? 3 : (int)goal - 1;

    /// <summary>The goal key text of the file: what the goal collects.</summary>
    public static string GoalKey(LevelType goal) => goal switch
    {
        LevelType.ClearTop => "tile",
        LevelType.FreeFrogs => "MAO",
        LevelType.FreeBigAnimals => "GEM",
        _ => "",
    };

    /// <summary>The key of a plain colour 1 to 5: "A" to "E".</summary>
    public static string KeyOfColour(int colour) => ((char)('A' + colour - 1)).ToString();

    private static string Entries(string name, List<BubbleData> entries, bool withFrost)
    {
        if (entries.Count == 0) return $"  \"{name}\": []";
        return $"  \"{name}\": [\n    " + string.Join(",\n    ", entries.Select(e => Entry(e, withFrost))) + "\n  ]";
    }

    private static string Entry(BubbleData e, bool withFrost) =>
        $"{{\"key\":{Quoted(e.Key)},\"x\":{N(e.Y)},\"y\":{N(e.X)},\"T\":{N(e.T)},\"I\":{N(e.I)},\"C\":{N(e.C)}" +
        (withFrost ? $",\"F\":{Quoted(e.F ?? "N")}}}" : "}");

    private static string Quoted(string text) => $"\"{System.Text.Json.JsonEncodedText.Encode(text).Value}\"";

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
