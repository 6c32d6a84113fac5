namespace GrovePop.Level;

/// <summary>
/// The levels of a run and the one being played: one per game, on the loop's services, so every headless
/// run and every test has its own. The home screen fills it through <see cref="Load"/>, once; a level of the
/// player's own or a simulated board is put in under its number with <see cref="Put"/>.
/// </summary>
public sealed class LevelCatalogue
{
    public const int LevelCount = 360;

    /// <summary>The level played when nothing has chosen one yet.</summary>
    private const int FirstCurrentLevel = 3;

    // The board plays these objects directly.
    private readonly Dictionary<int, MapData> _levels = new();

    // Levels whose file failed, with the fault; they are not in the catalogue.
    private readonly Dictionary<int, LevelFileException> _faults = new();

    /// <summary>Levels 1 to 360 as loaded, and whatever was put in beside them.</summary>
    public IReadOnlyDictionary<int, MapData> Levels => _levels;

    public bool IsLoaded { get; private set; }

    /// <summary>The folder whose levels/ the catalogue reads: the game's own, unless a test gives it another.</summary>
    public string Folder { get; private set; } = Resources.Root;

    /// <summary>Reads the level files under <paramref name="folder"/> from now on, instead of the game's own.</summary>
    public void ReadFrom(string folder) => Folder = folder;

    /// <summary>The level chosen to play: the map's, the home screen's or the command line's.</summary>
    public int CurrentLevel { get; set; } = FirstCurrentLevel;

    /// <summary>
    /// Reads every level file once. A level whose file fails stays out of the catalogue with its fault
    /// kept and logged: the map shows it cannot be played and the other levels play on.
    /// </summary>
    public void Load()
    {
        if (IsLoaded) return;
        _faults.Clear();
        var missing = Enumerable.Range(1, LevelCount).Where(level => !_levels.ContainsKey(level)).ToArray();
        var maps = new MapData?[missing.Length];
        var faults = new LevelFileException?[missing.Length];
        // The files are independent, so they are parsed side by side; the catalogue itself is only
        // touched here, on the calling thread, in level order.
        Parallel.For(0, missing.Length, i => maps[i] = TryLoad(missing[i], Folder, out faults[i]));
        for (var i = 0; i < missing.Length; i++)
        {
            if (maps[i] is { } map) _levels.Add(missing[i], map);
            else Record(missing[i], faults[i]!);
        }
        IsLoaded = true;
    }

    /// <summary>Plays <paramref name="map"/> as level <paramref name="level"/> from now on.</summary>
    public void Put(int level, MapData map) => _levels[level] = map;

    public void Remove(int level) => _levels.Remove(level);

    /// <summary>The catalogue's own data of a level, or null; nothing is read.</summary>
    public MapData? Find(int level) => _levels.GetValueOrDefault(level);

    /// <summary>The level's type as the catalogue knows it; a level it lacks only asks to clear the board.</summary>
    public LevelType TypeOf(int level) => Find(level)?.Type ?? LevelType.ClearBoard;

    /// <summary>Why level <paramref name="level"/> cannot be played, or null when nothing is known against it.</summary>
    public LevelFileException? FaultOf(int level) => _faults.GetValueOrDefault(level);

    /// <summary>
    /// The level's data: the catalogue's, or read now for a level the catalogue lacks. Null when its file
    /// fails; the fault is then kept for the map to show.
    /// </summary>
    public MapData? TryGetLevel(int level)
    {
        if (_levels.TryGetValue(level, out var known)) return known;
        // A file found faulty in this run is not read again.
        if (_faults.ContainsKey(level)) return null;
        var map = TryLoad(level, Folder, out var fault);
        if (map == null) Record(level, fault!);
        return map;
    }

    private static MapData? TryLoad(int level, string folder, out LevelFileException? fault)
    {
        fault = null;
        try
        {
            var map = new MapData();
            map.LoadData(level, folder);
            return map;
        }
        catch (LevelFileException e)
        {
            fault = e;
            return null;
        }
    }

    private void Record(int level, LevelFileException fault)
    {
        _faults[level] = fault;
        Log.Warning($"Level {level} cannot be played: {fault.Message}");
    }
}
