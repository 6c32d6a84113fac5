namespace GrovePop;

/// <summary>
/// What outlives a scene: the level catalogue, filled by the home screen's start through LoadLevelData
/// and kept for the run, the current level and the game mode.
/// </summary>
public static class LevelCatalogue
{
    public const int LevelCount = 360;

    /// <summary>Levels 1 to 360; the board plays these objects directly.</summary>
    public static readonly Dictionary<int, MapData> Levels = new();

    public static bool DataLoaded;

    public static GameMode Mode = GameMode.PUZZLE_MODE;

    private static int Level = 3;

    // Levels whose file failed, with the fault; they are not in the catalogue.
    private static readonly Dictionary<int, LevelFileException> Faults = new();

    /// <summary>
    /// Reads every level file once. A level whose file fails stays out of the catalogue with its fault
    /// kept and logged: the map shows it cannot be played and the other levels play on.
    /// </summary>
    public static void LoadLevelData()
    {
        if (DataLoaded) return;
        Faults.Clear();
        var missing = Enumerable.Range(1, LevelCount).Where(level => !Levels.ContainsKey(level)).ToArray();
        var maps = new MapData?[missing.Length];
        var faults = new LevelFileException?[missing.Length];
        // The files are independent, so they are parsed side by side; the catalogue itself is only
        // touched here, on the calling thread, in level order.
        Parallel.For(0, missing.Length, i => maps[i] = TryLoad(missing[i], out faults[i]));
        for (var i = 0; i < missing.Length; i++)
        {
            if (maps[i] is { } map) Levels.Add(missing[i], map);
            else Record(missing[i], faults[i]!);
        }
        DataLoaded = true;
    }

    /// <summary>Why level <paramref name="level"/> cannot be played, or null when nothing is known against it.</summary>
    public static LevelFileException? FaultOf(int level) => Faults.GetValueOrDefault(level);

    /// <summary>
    /// The level's data: the catalogue's, or read now for a level the catalogue lacks. Null when its file
    /// fails; the fault is then kept for the map to show.
    /// </summary>
    public static MapData? TryGetLevel(int level)
    {
        if (Levels.TryGetValue(level, out var known)) return known;
        // A file found faulty in this run is not read again.
        if (Faults.ContainsKey(level)) return null;
        var map = TryLoad(level, out var fault);
        if (map == null) Record(level, fault!);
        return map;
    }

    private static MapData? TryLoad(int level, out LevelFileException? fault)
    {
        fault = null;
        try
        {
            var map = new MapData();
            map.LoadData(level);
            return map;
        }
        catch (LevelFileException e)
        {
            fault = e;
            return null;
        }
    }

    private static void Record(int level, LevelFileException fault)
    {
        Faults[level] = fault;
        Log.Warning($"Level {level} cannot be played: {fault.Message}");
    }

    public static int GetCurrentLevel() => Level;

    public static void SetCurrentLevel(int lvl) => Level = lvl;
}
