namespace GrovePop;

/// <summary>
/// Opens a level straight away, without the home screen and the map: paints the art, reads the level
/// catalogue, and loads the level scene on the chosen level.
/// </summary>
public static class LevelShortcut
{
    public static void Open(SceneManager scenes, int level)
    {
        Resources.Atlas ??= ArtBook.Paint();
        GlobalData.LoadLevelData();
        if (!scenes.IsRegistered(GameSceneBuilder.SceneName)) GameSceneBuilder.Register(scenes);
        GlobalData.SetCurrentLevel(level);
        scenes.LoadSceneNow(GameSceneBuilder.SceneName);
    }
}
