namespace GrovePop;

/// <summary>
/// What outlives a scene: the level catalogue, filled by the home screen's start through LoadLevelData
/// and kept for the run, the current level and the game mode.
/// </summary>
public static class GlobalData
{
    public const int LEVEL_COUNT = 360;

    /// <summary>Levels 1 to 360; the board plays these objects directly.</summary>
    public static readonly Dictionary<int, MapData> PreloadedMapData = new();

    public static bool DataLoaded;

    public static GameMode gameMode = GameMode.PUZZLE_MODE;

    private static int Level = 3;

    /// <summary>
    /// Reads every level file once. A failing file ends the call with its error, keeping the levels
    /// already read; a later call reads only the levels still missing.
    /// </summary>
    public static void LoadLevelData()
    {
        if (DataLoaded) return;
        for (var level = 1; level <= LEVEL_COUNT; level++)
        {
            if (PreloadedMapData.ContainsKey(level)) continue;
            var map = new MapData();
            map.LoadData(level);
            PreloadedMapData.Add(level, map);
        }
        DataLoaded = true;
    }

    public static int GetCurrentLevel() => Level;

    public static void SetCurrentLevel(int lvl) => Level = lvl;
}
