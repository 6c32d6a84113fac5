using GrovePop.Art;
using GrovePop.Art.Ui;

namespace GrovePop.Editor.Screens;

/// <summary>Builds the level editor's scene: the grove at dusk behind the list screen and the board screen.</summary>
public static class EditorSceneBuilder
{
    public const string SceneName = "LevelEditor";

    public static void Build(Scene scene)
    {
        var canvas = Backdrop();
        var switcher = scene.Services.Add(new SceneObject("LevelEditor").AddComponent<LevelEditorScene>());
        var list = UiKit.Rect("List", canvas, ScreenParts.FullScreenSize, Vector2.Zero);
        var board = UiKit.Rect("Board", canvas, ScreenParts.FullScreenSize, Vector2.Zero);
        board.SetActive(false);
        switcher.UseScreens(list, board);
        EditorListScreen.Build(list, canvas, switcher.ShowBoard);
        scene.Services.Add<IQuitGuard>(EditorBoardScreen.Build(board, canvas, switcher.ShowList));
    }

    /// <summary>The camera, the audio player and the canvas of a screen of the player's own levels, over the grove at dusk.</summary>
    public static SceneObject Backdrop()
    {
        ScreenParts.Camera(new Color(0x24, 0x4A, 0x2A));
        var canvas = ScreenParts.Canvas("Canvas");
        // The dusk clearing of the loading screen: the home screen's has bubbles painted in it, which here would read as pieces.
        ScreenParts.Backdrop("Background", canvas, SpriteNames.LoadingBackground);
        return canvas;
    }
}
