namespace GrovePop;

/// <summary>
/// A level of the player's own played in the real level scene: the editor's test play, a level from
/// "My levels" or a file from the command line. <see cref="Start"/> puts its board in the catalogue under a
/// number no game level has and opens the level scene; the level's way out (the menus' map and next, the
/// back key) leads to <see cref="ReturnScene"/>, and a win is kept under the level's own name.
/// </summary>
public static class OwnLevelPlay
{
    /// <summary>The catalogue number an own level plays under: no tutorial, no unlock, no map button has it.</summary>
    public const int LevelNumber = 0;

    /// <summary>The level being played, or null while a game level (or none) is.</summary>
    public static string? Name { get; private set; }

    /// <summary>Where the level's way out leads.</summary>
    public static string ReturnScene { get; private set; } = SceneNames.Home;

    /// <summary>A win is kept as the level's best (off for the editor's test play).</summary>
    public static bool KeepsProgress { get; private set; }

    public static bool IsActive => Name != null && LevelCatalogue.GetCurrentLevel() == LevelNumber;

    /// <summary>"Level 12", or the own level's name.</summary>
    public static string Title => IsActive ? Name! : "Level " + LevelCatalogue.GetCurrentLevel();

    /// <summary>What a menu's way out says: it leads back where the own level came from, not to the map.</summary>
    public static string ExitLabel(string gameLabel) => IsActive ? "Back" : gameLabel;

    public static void Start(MapData map, string name, string returnScene, bool keepsProgress)
    {
        Prepare(map, name, returnScene, keepsProgress);
        LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
    }

    /// <summary>Everything <see cref="Start"/> does but opening the scene, for a host that opens it itself.</summary>
    public static void Prepare(MapData map, string name, string returnScene, bool keepsProgress)
    {
        LevelCatalogue.Levels[LevelNumber] = map;
        LevelCatalogue.SetCurrentLevel(LevelNumber);
        Name = name;
        ReturnScene = returnScene;
        KeepsProgress = keepsProgress;
    }

    /// <summary>The level scene's way out: back where the level was opened from.</summary>
    public static void Leave(AudioClipManager? audio)
    {
        audio?.ReleaseButton();
        LoadingSceneController.AsyncLoadScene(ReturnScene, true);
    }

    /// <summary>A won own level: its best stars and score, when it keeps them.</summary>
    public static void RecordWin(SavedProgress progress, int stars, int score)
    {
        if (KeepsProgress) OwnLevelProgress.RecordWin(progress, Name!, stars, score);
    }

    /// <summary>The best score so far, which the level's star bar and win menu compare with.</summary>
    public static int HighScore(SavedProgress progress) => KeepsProgress ? OwnLevelProgress.GetHighScore(progress, Name!) : 0;

    /// <summary>Back to the game's own levels.</summary>
    public static void End()
    {
        Name = null;
        LevelCatalogue.Levels.Remove(LevelNumber);
    }
}
