using System.Collections;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Replays;
using GrovePop.Sound;

namespace GrovePop.Frontend.Scenes;

/// <summary>
/// The shell of the level scene, one of its services. Before its first frame it
/// shows the banner, starts the game music, computes the play-field geometry and starts the level on the
/// level controller; every frame it answers the back key. The pause button, the result menus' choices
/// (next, restart, map, with an interstitial on the way out) and the rating prompt come through here.
/// </summary>
public sealed class GameSceneController : Behaviour, ILevelScreen
{
    public const float PauseDelay = 0.3f;
    public const float ResumeDelay = 0.1f;

    /// <summary>The pause button's press animation.</summary>
    public const string ButtonEffect = "ButtonEffect";

    private GameplayController _controller = null!;

    /// <summary>Where menus made at run time are placed: the level's canvas.</summary>
    public SceneObject Hud { get; private set; } = null!;
    private ObjectTemplate? _pauseMenuTemplate, _winMenuTemplate, _loseMenuTemplate;
    private ObjectTemplate _rateMenuTemplate = null!;
    private RatePrompt? _rate;

    public CoinShop? Shop { get; private set; }
    /// <summary>The menus, each made from its template the first time it is needed.</summary>
    public SceneObject? PauseMenu { get; private set; }
    public SceneObject? WinMenu { get; private set; }
    public SceneObject? LoseMenu { get; private set; }
    public Button? PauseButton { get; private set; }

    /// <summary>The dark backdrop behind the result and rating menus.</summary>
    public SceneObject? PopupBackground { get; private set; }

    /// <summary>The builder hands the shell its level, the canvas with its pause button and backdrop, and the menu templates.</summary>
    public void UseParts(GameplayController controller, SceneObject hud, Button pauseButton, SceneObject popupBackground,
        ObjectTemplate pauseMenu, ObjectTemplate winMenu, ObjectTemplate loseMenu, ObjectTemplate rateMenu)
    {
        _controller = controller;
        Hud = hud;
        PauseButton = pauseButton;
        PopupBackground = popupBackground;
        _pauseMenuTemplate = pauseMenu;
        _winMenuTemplate = winMenu;
        _loseMenuTemplate = loseMenu;
        _rateMenuTemplate = rateMenu;
    }

    public void UseShop(CoinShop shop) => Shop = shop;

    protected override void Start()
    {
        // The banner would lie over the catchers at the bottom of the play field: it waits for the result menus.
        if (Services.Find<AdService>() is { } ads) ads.HideBanner();
        Input.MultiTouchEnabled = false;
        Services.Get<AudioClipManager>().PlayGameMusic();
        PlayfieldGeometry.Apply(_controller);
        var catalogue = Services.Get<LevelCatalogue>();
        if (catalogue.TryGetLevel(catalogue.CurrentLevel) == null)
        {
            // A level whose file fails goes back to the map, which shows why it cannot be played.
            GameLoop.Current.Scenes.LoadScene(SceneNames.LevelSelect);
            return;
        }
        _controller.StartGame();
        Services.Get<MapVisit>().ForgetUnlock();
    }

    protected override void Update()
    {
        // A replay being watched takes no keys: its own controls answer them.
        if (_controller.IsReplay || Services.Find<AdService>() is { CoversScreen: true }) return;
        // Keys pressed while the level opens are the player's first aims, not menu moves.
        if (!_controller.GameStarted) EventSystem.Current.Focus.YieldKeys();
        if (Input.BackPressed) UpdateBackClick();
        else if (PlayControls.PausePressed) PauseKey();
        if (Input.FocusLost && IsInPlay()) PauseGame();
    }

    /// <summary>P or Start: pauses the level in play, or resumes it from the pause menu; elsewhere nothing.</summary>
    public void PauseKey()
    {
        if (_controller.GamePaused && IsShown(PauseMenu)) ClosePause();
        else if (IsInPlay()) PauseGame();
    }

    private bool IsInPlay()
    {
        var c = _controller;
        return c.GameStarted && !c.GameEnded && !c.GamePaused && Shop is not { IsOpen: true };
    }

    /// <summary>The back key closes what is on top: the rating prompt, the pause menu, a result menu (to the map), a shop popup; else it pauses.</summary>
    public void UpdateBackClick()
    {
        if (_rate is { IsShown: true }) HideRateMenu();
        else if (IsShown(PauseMenu)) ClosePause();
        else if (IsShown(LoseMenu) || IsShown(WinMenu)) GoToHomeScene();
        else if (Shop == null || !Shop.IsOpen) PauseGame();
        else if (Shop.IsShown(Shop.StorePopup)) Shop.CloseStorePopup();
        else if (Shop.IsShown(Shop.NotEnoughPopup)) Shop.CloseWarning();
        else if (Shop.IsShown(Shop.ExtraShotsPopup)) Shop.CloseAddExtraBubble();
    }

    /// <summary>Toggles the pause; refused before play begins and after the level has ended.</summary>
    public void PauseGame()
    {
        if (PauseButton != null) PauseButton.Transform.LocalScale = Vector3.One;
        var c = _controller;
        if (!c.GameStarted || c.GameEnded || c.IsReplay) return;
        if (c.GamePaused)
        {
            SetPause(false);
            PauseMenu?.GetComponent<PauseController>()?.HidePausePopup();
            if (PauseButton != null) PauseButton.Interactable = true;
            return;
        }
        Services.Get<AudioClipManager>().PopupAppear();
        SetPause(true);
        PauseMenu ??= MakeMenu(_pauseMenuTemplate);
        PauseMenu?.GetComponent<PauseController>()?.ShowPausePopup();
        if (PauseButton != null) PauseButton.Interactable = false;
    }

    /// <summary>Pauses or resumes the level itself, as the pause menu does and a replay does without it.</summary>
    public void SetPause(bool paused)
    {
        _controller.Recorder.Record(ReplayAction.Pause, paused ? 1 : 0);
        _controller.SetPaused(paused);
        if (paused) _controller.CancelAim();
    }

    public void PauseButtonAction()
    {
        Services.Get<AudioClipManager>().ReleaseButton();
        if (PauseButton?.GetComponent<Animator>() is { } animator && animator.Has(ButtonEffect)) animator.Play(ButtonEffect);
        Invoke(PauseGame, PauseDelay);
    }

    public void ResumeButtonAction()
    {
        Services.Get<AudioClipManager>().ReleaseButton();
        Invoke(PauseGame, ResumeDelay);
    }

    public void ClosePause()
    {
        Services.Get<AudioClipManager>().ReleaseButton();
        Invoke(PauseGame, PauseDelay);
        if (PauseButton != null) PauseButton.Transform.LocalScale = Vector3.One;
    }

    public int Score => _controller.Manager.CurrentScore;

    /// <summary>A result menu's choice: 0 next level, 1 restart, 2 the map; an interstitial shows on the way.</summary>
    public void DoAction(int index) => WaitToShowInterstitial(index);

    public void WaitToShowInterstitial(int index)
    {
        if (Services.Find<AdService>() is { } ads && !_controller.IsRated) ads.ShowInterstitial();
        switch (index)
        {
            case 0: NextLevel(); break;
            case 1: RestartLevel(); break;
            case 2: GoToHomeScene(); break;
        }
    }

    /// <summary>To the map, which hops the squirrel on and opens the next level's dialog.</summary>
    public void NextLevel()
    {
        if (Services.Get<OwnLevelPlay>() is { IsActive: true } own)
        {
            own.Leave(Services.Get<AudioClipManager>());
            return;
        }
        Services.Get<AudioClipManager>().PopupAppear();
        Services.Get<MapVisit>().QueuePlayDialog(Services.Get<LevelCatalogue>().CurrentLevel + 1);
        GoToHomeScene();
    }

    public void RestartLevel()
    {
        Services.Get<AudioClipManager>().ReleaseButton();
        Services.Get<SceneRoute>().Open(SceneNames.Game, true);
    }

    /// <summary>Despite its name, leads to the level map.</summary>
    public void GoToHomeScene()
    {
        if (Services.Get<OwnLevelPlay>() is { IsActive: true } own)
        {
            own.Leave(Services.Get<AudioClipManager>());
            return;
        }
        Services.Get<AudioClipManager>().ReleaseButton();
        Services.Get<SceneRoute>().Open(SceneNames.LevelSelect, true);
    }

    /// <summary>Shows the rating prompt; <paramref name="routine"/> (the win menu's) starts when it closes.</summary>
    public void ShowRateMenu(IEnumerator routine) => Rate.Show(routine);

    public void HideRateMenu() => _rate?.Hide();

    public bool IsRatePromptShown => _rate is { IsShown: true };

    public void ShowRate() => Rate.Rate();

    /// <summary>Once play is over the bottom strip hides nothing, and the banner shows under the result menu.</summary>
    public void ShowBannerOutOfPlay()
    {
        if (Services.Find<AdService>() is { } ads) ads.ShowBanner();
    }

    internal SceneObject? MadeWinMenu() => WinMenu ??= MakeMenu(_winMenuTemplate);

    internal SceneObject? MadeLoseMenu() => LoseMenu ??= MakeMenu(_loseMenuTemplate);

    /// <summary>A menu made from its template under the canvas, hidden until shown.</summary>
    internal SceneObject? MakeMenu(ObjectTemplate? template)
    {
        if (template == null) return null;
        var menu = template.Instantiate(Hud.Transform);
        menu.Transform.LocalScale = Vector3.One;
        menu.SetActive(false);
        return menu;
    }

    private RatePrompt Rate => _rate ??= new RatePrompt(this, Hud.Transform, PopupBackground,
        _rateMenuTemplate, _controller.MarkRated);

    private static bool IsShown(SceneObject? menu) => menu is { ActiveSelf: true };
}
