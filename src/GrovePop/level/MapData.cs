using System.Globalization;
using System.Text.Json;
using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// One level as read from its file. LoadData is meant to run once per object: a load that fails leaves
/// the members read before the faulty one filled in.
/// </summary>
public class MapData
{
    public int[] targets = new int[3];
    public int moves;
    public int mapSizeY;
    public List<BubbleData> bubbleData = new();
    public List<BubbleData> tileData = new();
    public List<ObjChance> objChances = new();
    public int goal;
    public string targetKey = "";
    public int targetType;
    public LevelType type = LevelType.all;

    /// <summary>The resource name of a level's file, e.g. "levels/Level_12".</summary>
    public static string ResourceName(int level) => "levels/Level_" + level.ToString(CultureInfo.InvariantCulture);

    public void LoadData(int level)
    {
        var name = ResourceName(level);
        var text = Resources.LoadText(name) ?? throw new LevelFileException(name, null, "the level file is missing");
        LoadJson(text, name);
    }

    /// <summary>Fills this level from the text of a level file; <paramref name="fileName"/> names it in errors.</summary>
    public void LoadJson(string text, string fileName)
    {
        using var document = Parse(text, fileName);
        var root = LevelJsonObject.Root(document.RootElement, fileName);

        var star = root.Object("Star");
        targets = new int[3];
        targets[0] = star.Number("star1");
        targets[1] = star.Number("star2");
        targets[2] = star.Number("star3");

        moves = root.Number("BallNumber");

        var levelType = root.Object("LevelType");
        goal = levelType.Number("Number");
        targetType = levelType.Number("Type");
        targetKey = levelType.AnyText("Key");
        if (targetType is >= 0 and <= 2) type = (LevelType)(targetType + 1);

        objChances = new List<ObjChance>();
        foreach (var chance in root.ObjectArray("ObjChance"))
            objChances.Add(new ObjChance(chance.Text("Key"), chance.Number("P")));

        bubbleData = new List<BubbleData>();
        foreach (var entry in root.ObjectArray("bubble"))
        {
            var bubble = ReadEntry(entry, withFrost: true);
            if (bubble.y > mapSizeY) mapSizeY = bubble.y;
            bubbleData.Add(bubble);
        }

        tileData = new List<BubbleData>();
        foreach (var entry in root.ObjectArray("tile"))
            tileData.Add(ReadEntry(entry, withFrost: false));
    }

    public bool isTile(int x, int y)
    {
        foreach (var tile in tileData)
            if (tile.x == x && tile.y == y) return true;
        return false;
    }

    public static int ConvertKeyToInt(string key) => key switch
    {
        "A" => Const.Normal_Red,
        "B" => Const.Normal_Yellow,
        "C" => Const.Normal_Blue,
        "D" => Const.Normal_Green,
        "E" => Const.Normal_Purple,
        "S" => Const.Ice_Red,
        "MAO" => Const.frog,
        "Black" => Const.Metal,
        "K" => Const.walnut,
        "J" => Const.Transparent,
        "I" => Const.thunder,
        "GEM" => Const.BigAnimal,
        _ => 0,
    };

    // Members are read in the file format's order so that a fault stops at the same point every time.
    // The file's "x" is the row and its "y" the column.
    private static BubbleData ReadEntry(LevelJsonObject entry, bool withFrost)
    {
        var key = entry.Text("key");
        var row = entry.Number("x");
        var column = entry.Number("y");
        var t = entry.Number("T");
        var i = entry.Number("I");
        var c = entry.Number("C");
        var frost = withFrost ? entry.Text("F") : null;
        return new BubbleData(key, column, row, ConvertKeyToInt(key), t, i, c, frost);
    }

    private static JsonDocument Parse(string text, string fileName)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new LevelFileException(fileName, null,
                $"not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})", e);
        }
    }
}
