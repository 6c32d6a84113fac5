using System.Globalization;
using System.Text.Json;
using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// One level as read from its file. LoadData is meant to run once per object: a load that fails leaves
/// the members read before the faulty one filled in; a file that reads but breaks the level's rules
/// (<see cref="LevelFileRules"/>) is refused once it is read whole.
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

    private readonly HashSet<(int Column, int Row)> _tileCells = new();
    private List<BubbleData>? _indexedTiles;
    private int _indexedTileCount;

    /// <summary>The resource name of a level's file, e.g. "levels/Level_12".</summary>
    public static string ResourceName(int level) => "levels/Level_" + level.ToString(CultureInfo.InvariantCulture);

    public void LoadData(int level)
    {
        var name = ResourceName(level);
        string? text;
        try
        {
            text = Resources.LoadText(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new LevelFileException(name, null, "the level file cannot be read: " + e.Message, e);
        }
        LoadJson(text ?? throw new LevelFileException(name, null, "the level file is missing"), name);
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

        var chances = root.ObjectArray("ObjChance", out var length);
        objChances = new List<ObjChance>(length);
        foreach (var chance in chances)
            objChances.Add(new ObjChance(chance.Text("Key"), chance.Number("P")));

        var entries = new LevelEntryReader();
        var bubbles = root.ObjectArray("bubble", out length);
        bubbleData = new List<BubbleData>(length);
        foreach (var entry in bubbles)
        {
            var bubble = entries.Read(entry, withFrost: true);
            if (bubble.y > mapSizeY) mapSizeY = bubble.y;
            bubbleData.Add(bubble);
        }

        var tiles = root.ObjectArray("tile", out length);
        tileData = new List<BubbleData>(length);
        foreach (var entry in tiles)
            tileData.Add(entries.Read(entry, withFrost: false));

        var problems = LevelFileRules.Check(this);
        if (problems.Count > 0) throw new LevelFileException(fileName, problems);
    }

    public bool isTile(int x, int y)
    {
        // Bubbles ask this one by one, so the tiles are looked up in a set rather than scanned; a list
        // that was replaced or grew since is indexed again.
        if (!ReferenceEquals(_indexedTiles, tileData) || _indexedTileCount != tileData.Count) IndexTiles();
        return _tileCells.Contains((x, y));
    }

    private void IndexTiles()
    {
        _tileCells.Clear();
        foreach (var tile in tileData) _tileCells.Add((tile.x, tile.y));
        _indexedTiles = tileData;
        _indexedTileCount = tileData.Count;
    }

    public static int ConvertKeyToInt(string key) => key switch
    {
        "A" => GameConstants.Normal_Red,
        "B" => GameConstants.Normal_Yellow,
        "C" => GameConstants.Normal_Blue,
        "D" => GameConstants.Normal_Green,
        "E" => GameConstants.Normal_Purple,
        "S" => GameConstants.Ice_Red,
        "MAO" => GameConstants.frog,
        "Black" => GameConstants.Metal,
        "K" => GameConstants.walnut,
        "J" => GameConstants.Transparent,
        "I" => GameConstants.thunder,
        "GEM" => GameConstants.BigAnimal,
        _ => 0,
    };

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
