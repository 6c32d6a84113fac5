namespace GrovePop;

/// <summary>
/// Opens a level straight away, without the home screen and the map: makes the art and sounds, reads the
/// level catalogue, and loads the level scene on the chosen level.
/// </summary>
public static class LevelShortcut
{
    public static void Open(SceneManager scenes, int level)
    {
        GameAssets.EnsureMade();
        LevelCatalogue.LoadLevelData();
        if (!scenes.IsRegistered(GameSceneBuilder.SceneName)) GameSceneBuilder.Register(scenes);
        LevelCatalogue.SetCurrentLevel(level);
        // The map opens on the level it was left from, as after the home screen's play button.
        LevelSelectController.LastVisit = level;
        scenes.LoadSceneNow(GameSceneBuilder.SceneName);
    }

    /// <summary>Opens a level of the player's own, as the level scene plays it; its way out leads to the home screen.</summary>
    public static void OpenOwn(SceneManager scenes, MapData map, string name)
    {
        GameAssets.EnsureMade();
        LevelCatalogue.LoadLevelData();
        OwnLevelPlay.Prepare(map, name, SceneNames.Home, keepsProgress: false);
        scenes.LoadSceneNow(GameSceneBuilder.SceneName);
    }
}
