namespace GrovePop.Frontend.Scenes;

/// <summary>
/// The way from one scene to the next through the loading screen: a caller asks for a scene with
/// <see cref="Open"/>, the loading screen reads which one and whether to show its turning graphic.
/// One per game, kept on the loop's services.
/// </summary>
public sealed class SceneRoute
{
    private readonly SceneManager _scenes;

    public SceneRoute(SceneManager scenes) => _scenes = scenes;

    /// <summary>The scene the loading screen opens; the first loading screen of a run leads home.</summary>
    public string NextScene { get; private set; } = SceneNames.Home;

    public bool ShowsGraphic { get; private set; } = true;

    /// <summary>Opens the loading screen, which then loads <paramref name="scene"/>.</summary>
    public void Open(string scene, bool showGraphic)
    {
        NextScene = scene;
        ShowsGraphic = showGraphic;
        _scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>Where the loading screen the game starts on leads, instead of the home screen.</summary>
    public void StartAt(string scene) => NextScene = scene;
}
