namespace GrovePop.Desktop;

/// <summary>What the window shows before the game registers scenes of its own: the name on the background.</summary>
public static class UntitledScene
{
    public static void Start(GameLoop loop, LaunchOptions options)
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        var title = new SceneObject("Title").AddComponent<TextRenderer>();
        title.Text = "GrovePop";
        title.FontSize = 0.8f;
        title.OutlineColor = new Color(20, 60, 30);
    }
}
