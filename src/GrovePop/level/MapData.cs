using System.Globalization;
using System.Text.Json;

namespace GrovePop.Level;

/// <summary>
/// One level as read from its file. LoadData is meant to run once per object: a load that fails leaves
/// the members read before the faulty one filled in; a file that reads but breaks the level's rules
/// (<see cref="LevelFileRules"/>) is refused once it is read whole.
/// </summary>
public class MapData
{
    public int[] Targets = new int[3];
    public int Moves;
    public int MapSizeY;
    public List<BubbleData> BubbleData = new();
    public List<BubbleData> TileData = new();
    public List<ObjChance> ObjChances = new();
    public int Goal;
    public string TargetKey = "";
    public int TargetType;
    public LevelType Type = LevelType.ClearBoard;

    private readonly HashSet<(int Column, int Row)> _tileCells = new();
    private List<BubbleData>? _indexedTiles;
    private int _indexedTileCount;

    /// <summary>The resource name of a level's file, e.g. "levels/Level_12".</summary>
    public static string ResourceName(int level) => "levels/Level_" + level.ToString(CultureInfo.InvariantCulture);

    public void LoadData(int level) => LoadData(level, Resources.Root);

    /// <summary>Reads level <paramref name="level"/>'s file from the levels under <paramref name="root"/>.</summary>
    public void LoadData(int level, string root)
    {
        var name = ResourceName(level);
        string? text;
        try
        {
            text = Resources.LoadText(name, root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new LevelFileException(name, null, LevelFileReader.CannotBeRead + e.Message, e);
        }
        LoadJson(text ?? throw new LevelFileException(name, null, "the level file is missing"), name);
    }

    /// <summary>Fills this level from the text of a level file; <paramref name="fileName"/> names it in errors.</summary>
    public void LoadJson(string text, string fileName)
    {
        using var document = Parse(text, fileName);
        var root = LevelJsonObject.Root(document.RootElement, fileName);

        var star = root.Object("Star");
        Targets = new int[3];
        Targets[0] = star.Number("star1");
        Targets[1] = star.Number("star2");
        Targets[2] = star.Number("star3");

        Moves = root.Number("BallNumber");

        var levelType = root.Object("LevelType");
        Goal = levelType.Number("Number");
        TargetType = levelType.Number("Type");
        TargetKey = levelType.AnyText("Key");
        if (TargetType is >= 0 and <= 2) Type = (LevelType)(TargetType + 1);

        var chances = root.ObjectArray("ObjChance", out var length);
        ObjChances = new List<ObjChance>(length);
        foreach (var chance in chances)
            ObjChances.Add(new ObjChance(chance.Text("Key"), chance.Number("P")));

        var entries = new LevelEntryReader();
        var bubbles = root.ObjectArray("bubble", out length);
        BubbleData = new List<BubbleData>(length);
        foreach (var entry in bubbles)
        {
            var bubble = entries.Read(entry, withFrost: true);
            if (bubble.Y > MapSizeY) MapSizeY = bubble.Y;
            BubbleData.Add(bubble);
        }

        var tiles = root.ObjectArray("tile", out length);
        TileData = new List<BubbleData>(length);
        foreach (var entry in tiles)
            TileData.Add(entries.Read(entry, withFrost: false));

        var problems = LevelFileRules.Check(this);
        if (problems.Count > 0) throw new LevelFileException(fileName, problems);
    }

    public bool IsTile(int x, int y)
    {
        // Bubbles ask this one by one, so the tiles are looked up in a set rather than scanned; a list
        // that was replaced or grew since is indexed again.
        if (!ReferenceEquals(_indexedTiles, TileData) || _indexedTileCount != TileData.Count) IndexTiles();
        return _tileCells.Contains((x, y));
    }

    private void IndexTiles()
    {
        _tileCells.Clear();
        foreach (var tile in TileData) _tileCells.Add((tile.X, tile.Y));
        _indexedTiles = TileData;
        _indexedTileCount = TileData.Count;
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
