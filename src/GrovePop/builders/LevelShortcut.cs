using GrovePop.Frontend.Map;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;

namespace GrovePop.Builders;

/// <summary>
/// Opens a level straight away, without the home screen and the map: makes the art and sounds, reads the
/// level catalogue, and loads the level scene on the chosen level.
/// </summary>
public static class LevelShortcut
{
    public static void Open(GameLoop loop, int level)
    {
        var scenes = loop.Scenes;
        GameAssets.EnsureMade();
        var catalogue = loop.Services.Get<LevelCatalogue>();
        catalogue.Load();
        if (!scenes.IsRegistered(GameSceneBuilder.SceneName)) GameSceneBuilder.Register(scenes);
        catalogue.CurrentLevel = level;
        // The map opens on the level it was left from, as after the home screen's play button.
        loop.Services.Get<MapVisit>().Visit(level);
        scenes.LoadSceneNow(GameSceneBuilder.SceneName);
    }

    /// <summary>Opens a level of the player's own, as the level scene plays it; its way out leads to the home screen.</summary>
    public static void OpenOwn(GameLoop loop, MapData map, string name)
    {
        var scenes = loop.Scenes;
        GameAssets.EnsureMade();
        loop.Services.Get<LevelCatalogue>().Load();
        loop.Services.Get<OwnLevelPlay>().Prepare(map, name, SceneNames.Home, keepsProgress: false);
        scenes.LoadSceneNow(GameSceneBuilder.SceneName);
    }
}
