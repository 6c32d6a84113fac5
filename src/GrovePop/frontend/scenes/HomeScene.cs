using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Menus;
using GrovePop.Level;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Frontend.Scenes;

/// <summary>
/// The home screen. Before its first frame it fills the level catalogue and starts the menu music; the back
/// key asks whether to quit, and closes that question again. Its play button calls <see cref="PlayHome"/>: a player who has not yet won
/// level 1 goes straight into it, everyone else to the level map.
/// </summary>
public sealed class HomeScene : Behaviour
{
    public const float GotoMapDelay = 0.01f;

    private LanguagePicker? _languages;

    public QuitPrompt? QuitPrompt { get; private set; }

    public void UseQuitPrompt(QuitPrompt prompt) => QuitPrompt = prompt;

    public void UseLanguagePicker(LanguagePicker picker) => _languages = picker;

    protected override void Start()
    {
        var ads = Services.Find<AdService>();
        ads?.ShowBanner();
        Services.Get<LevelCatalogue>().Load();
        ads?.InitVideoNetwork();
        Services.Get<AudioClipManager>().ResetToHomeMusic();
    }

    protected override void Update()
    {
        if (!Input.BackPressed || Services.Find<AdService>() is { CoversScreen: true }) return;
        if (_languages is { IsOpen: true }) _languages.Close();
        else QuitPrompt?.Toggle();
    }

    public void PlayHome()
    {
        Services.Get<AudioClipManager>().ReleaseButton();
        // The map shows why level 1 cannot be played when its file is broken.
        var catalogue = Services.Get<LevelCatalogue>();
        if (Services.Get<SavedProgress>().IsLevelUnlocked(2) || catalogue.FaultOf(1) != null)
        {
            GotoLevelScene();
            return;
        }
        catalogue.CurrentLevel = 1;
        Services.Get<MapVisit>().Visit(1);
        Services.Get<SceneRoute>().Open(SceneNames.Game, true);
    }

    public void GotoLevelScene() => Invoke(() => GameLoop.Current.Scenes.LoadScene(SceneNames.LevelSelect), GotoMapDelay);
}
