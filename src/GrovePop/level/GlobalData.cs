using System.Runtime.ExceptionServices;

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
    /// before it; a later call reads only the levels still missing.
    /// </summary>
    public static void LoadLevelData()
    {
        if (DataLoaded) return;
        var missing = Enumerable.Range(1, LEVEL_COUNT).Where(level => !PreloadedMapData.ContainsKey(level)).ToArray();
        var maps = new MapData[missing.Length];
        var errors = new ExceptionDispatchInfo?[missing.Length];
        // The files are independent, so they are parsed side by side; the catalogue itself is only
        // touched here, on the calling thread, in level order.
        Parallel.For(0, missing.Length, i =>
        {
            try
            {
                var map = new MapData();
                map.LoadData(missing[i]);
                maps[i] = map;
            }
            catch (Exception e)
            {
                errors[i] = ExceptionDispatchInfo.Capture(e);
            }
        });
        for (var i = 0; i < missing.Length; i++)
        {
            errors[i]?.Throw();
            PreloadedMapData.Add(missing[i], maps[i]);
        }
        DataLoaded = true;
    }

    public static int GetCurrentLevel() => Level;

    public static void SetCurrentLevel(int lvl) => Level = lvl;
}
