using GrovePop.Level;

namespace GrovePop.Editor;

/// <summary>
/// The level being made in the editor: the bubble in each cell, the tiled cells, the shots, the goal and the
/// star scores. It turns into the game's level file and back; a board read from a file and written again
/// gives the file's own bytes when the file was written in the game's layout (entries row by row).
/// </summary>
public sealed class LevelDraft
{
    /// <summary>How many rows the editor offers: down to the deepest row the loader takes.</summary>
    public const int MaxRows = LevelFileRules.DeepestRow + 1;

    public const int DefaultShots = 30;

    private readonly Dictionary<Cell, BubbleData> _bubbles = new();
    private readonly Dictionary<Cell, BubbleData> _tiles = new();

    public int Shots { get; set; } = DefaultShots;

    public LevelType Goal { get; set; } = LevelType.ClearBoard;

    public int GoalCount { get; set; }

    public int[] Stars { get; private set; } = [100, 200, 300];

    public IEnumerable<Cell> Cells => _bubbles.Keys;

    public IEnumerable<Cell> Tiles => _tiles.Keys;

    public int BubbleCount => _bubbles.Count;

    public static bool Contains(Cell cell) => cell.Row < MaxRows && HexGrid.IsValid(cell.Col, cell.Row);

    public BubbleData? this[Cell cell]
    {
        get => _bubbles.TryGetValue(cell, out var bubble) ? bubble : null;
        set
        {
            if (value is { } bubble) _bubbles[cell] = bubble with { X = cell.Col, Y = cell.Row };
            else _bubbles.Remove(cell);
        }
    }

    public bool IsTile(Cell cell) => _tiles.ContainsKey(cell);

    public void SetTile(Cell cell, bool on)
    {
        if (on) _tiles.TryAdd(cell, new BubbleData("tile", cell.Col, cell.Row, 0, 0, 0, 0, null));
        else _tiles.Remove(cell);
    }

    public void SetStars(IReadOnlyList<int> stars) => Stars = [stars[0], stars[1], stars[2]];

    /// <summary>A new level as the editor offers it: two rows of random colours hanging from the top, ready to play.</summary>
    public static LevelDraft Starter(Random? random = null)
    {
        random ??= new Random();
        var draft = new LevelDraft();
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < HexGrid.Width(row); col++)
            {
                var colour = random.Next(1, 6);
                draft[new Cell(col, row)] = new BubbleData(LevelFileWriter.KeyOfColour(colour), col, row, colour, 0, 0, 0, "N");
            }
        return draft;
    }

    public LevelDraft Clone()
    {
        var copy = new LevelDraft { Shots = Shots, Goal = Goal, GoalCount = GoalCount, Stars = Stars.ToArray() };
        foreach (var (cell, bubble) in _bubbles) copy._bubbles[cell] = bubble;
        foreach (var (cell, tile) in _tiles) copy._tiles[cell] = tile;
        return copy;
    }

    /// <summary>A level as the editor holds it; of two bubbles in one cell the first is kept, as the checks read it.</summary>
    public static LevelDraft FromMap(MapData map)
    {
        var draft = new LevelDraft
        {
            Shots = map.Moves - 5,
            Goal = map.Type,
            GoalCount = map.Goal,
            Stars = map.Targets.ToArray(),
        };
        foreach (var bubble in map.BubbleData) draft._bubbles.TryAdd(new Cell(bubble.X, bubble.Y), bubble);
        foreach (var tile in map.TileData) draft._tiles.TryAdd(new Cell(tile.X, tile.Y), tile);
        return draft;
    }

    public MapData ToMap()
    {
        var bubbles = RowByRow(_bubbles);
        return new MapData
        {
            Targets = Stars.ToArray(),
            Moves = Shots + 5,
            MapSizeY = bubbles.Select(b => b.Y).DefaultIfEmpty(0).Max(),
            BubbleData = bubbles,
            TileData = RowByRow(_tiles),
            ObjChances = LevelFileWriter.ColourShares(bubbles),
            Goal = GoalCount,
            TargetKey = LevelFileWriter.GoalKey(Goal),
            TargetType = LevelFileWriter.TypeNumber(Goal),
            Type = Goal,
        };
    }

    public string ToText() => LevelFileWriter.Write(ToMap());

    /// <summary>
    /// What keeps the level from being played: the loader's faults with the file this board writes, then
    /// the level rules on what the loader read.
    /// </summary>
    public List<RuleBreach> Check(string fileName = "level")
    {
        var map = new MapData();
        try
        {
            map.LoadJson(ToText(), fileName);
        }
        catch (LevelFileException error)
        {
            return error.Problems.Count > 0 ? error.Problems.Select(RuleBreach.From).ToList() : [new RuleBreach(error.Message)];
        }
        return LevelRules.Check(map);
    }

    private static List<BubbleData> RowByRow(Dictionary<Cell, BubbleData> cells) =>
        cells.OrderBy(c => c.Key.Row).ThenBy(c => c.Key.Col).Select(c => c.Value).ToList();
}
