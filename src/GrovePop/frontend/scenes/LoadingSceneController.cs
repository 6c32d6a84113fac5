using System.Collections;
using GrovePop.Art;
using GrovePop.Sound;

namespace GrovePop.Frontend.Scenes;

/// <summary>
/// The loading screen. Callers ask for a scene through <see cref="SceneRoute.Open"/>, which opens this screen;
/// before its first frame it starts loading the requested scene and painting its pictures in the background, holds it back for 0.3 s
/// so the screen is seen, then lets it replace the loading screen.
/// </summary>
public sealed class LoadingSceneController : Behaviour
{
    public const float MinimumShowSeconds = 0.3f;

    private SceneObject? _loadingGraphic;

    public void UseGraphic(SceneObject graphic) => _loadingGraphic = graphic;

    protected override void Start() => StartRoutine(LoadNextScene());

    private IEnumerator LoadNextScene()
    {
        var route = Services.Get<SceneRoute>();
        _loadingGraphic?.SetActive(route.ShowsGraphic);
        // A level starts its music as it opens: make it while this screen shows.
        if (route.NextScene == SceneNames.Game)
        {
            var audio = Services.Get<AudioClipManager>();
            audio.Prepare(audio.Sounds.GameMusic);
        }
        // And the next scene's pictures.
        Services.Find<ISceneArt>()?.Prepare(route.NextScene);
        var load = GameLoop.Current.Scenes.LoadSceneAsync(route.NextScene);
        load.AllowSceneActivation = false;
        yield return Wait.Seconds(MinimumShowSeconds);
        load.AllowSceneActivation = true;
        yield return Wait.Until(() => load.IsDone);
    }
}
