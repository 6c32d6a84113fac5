using System.Collections;

namespace GrovePop;

/// <summary>
/// The loading screen. Callers ask for a scene through <see cref="AsyncLoadScene"/>, which opens this screen;
/// before its first frame it starts loading the requested scene in the background, holds it back for 0.3 s
/// so the screen is seen, then lets it replace the loading screen.
/// </summary>
public sealed class LoadingSceneController : Behaviour
{
    public const float MinimumShowSeconds = 0.3f;

    public static string NextSceneName = SceneNames.Home;
    public static bool NeedGraphic = true;

    public SceneObject? LoadingGraphic;

    /// <summary>Opens the loading screen, which then loads <paramref name="name"/>.</summary>
    public static void AsyncLoadScene(string name, bool needGraph)
    {
        NextSceneName = name;
        NeedGraphic = needGraph;
        GameLoop.Current.Scenes.LoadScene(SceneNames.Loading);
    }

    protected override void Start() => StartRoutine(LoadNextScene());

    private IEnumerator LoadNextScene()
    {
        LoadingGraphic?.SetActive(NeedGraphic);
        // A level starts its music as it opens: make it while this screen shows.
        if (NextSceneName == SceneNames.Game && AudioClipManager.Instance?.GameMusic is { } music) Audio.Service.Prepare(music);
        var load = GameLoop.Current.Scenes.LoadSceneAsync(NextSceneName);
        load.AllowSceneActivation = false;
        yield return Wait.Seconds(MinimumShowSeconds);
        load.AllowSceneActivation = true;
        yield return Wait.Until(() => load.IsDone);
    }
}
