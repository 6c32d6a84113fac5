using GrovePop.Editor.Screens;
using GrovePop.Frontend.Scenes;

namespace GrovePop.Builders;

/// <summary>The four scenes in build order, then the editor, the player's own levels and versus play.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Loading, LoadingSceneBuilder.Build);
        scenes.Register(SceneNames.Home, HomeSceneBuilder.Build);
        scenes.Register(SceneNames.LevelSelect, LevelSelectBuilder.Build);
        scenes.Register(SceneNames.Game, GameSceneBuilder.Build);
        scenes.Register(EditorSceneBuilder.SceneName, EditorSceneBuilder.Build);
        scenes.Register(MyLevelsScreen.SceneName, MyLevelsScreen.Build);
        VersusSceneBuilder.Register(scenes);
    }
}
