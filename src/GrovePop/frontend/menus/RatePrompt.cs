using System.Collections;
using GrovePop.Frontend.Ads;
using GrovePop.Progress;

namespace GrovePop.Frontend.Menus;

/// <summary>
/// The rating prompt of the level screen, which holds the win menu back until it closes. The level screen
/// shell owns one and answers its ShowRateMenu, HideRateMenu and ShowRate with <see cref="Show"/>,
/// <see cref="Hide"/> and <see cref="Rate"/>; the prompt's own buttons reach it through its
/// <see cref="SettingController"/>. The queued routine runs on the shell, so it ends with the level screen.
/// </summary>
public sealed class RatePrompt
{
    private readonly Behaviour _runner;
    private readonly Transform _hud;
    private readonly SceneObject? _popupBackground;
    private readonly ObjectTemplate _template;
    private readonly Action _onRated;

    /// <param name="onRated">marks the level screen rated, so that leaving it shows no advertisement</param>
    public RatePrompt(Behaviour runner, Transform hud, SceneObject? popupBackground, ObjectTemplate template, Action onRated)
    {
        _runner = runner;
        _hud = hud;
        _popupBackground = popupBackground;
        _template = template;
        _onRated = onRated;
    }

    public SceneObject? RateMenu { get; private set; }

    /// <summary>The routine to start when the prompt closes: the win menu's.</summary>
    public IEnumerator? QueuedCorountine { get; private set; }

    public bool IsShown => RateMenu is { ActiveSelf: true };

    public void Show(IEnumerator routine)
    {
        QueuedCorountine = routine;
        _popupBackground?.SetActive(true);
        if (RateMenu == null)
        {
            RateMenu = _template.Instantiate(_hud);
            RateMenu.Transform.LocalScale = Vector3.One;
            RateMenu.SetActive(false);
            if (RateMenu.GetComponent<SettingController>() is { } buttons) buttons.UsePrompt(this);
        }
        MenuSlide.In(RateMenu);
    }

    /// <summary>Closes the prompt and lets the win menu follow; it starts once, however often the prompt is closed.</summary>
    public void Hide()
    {
        RateMenu?.SetActive(false);
        var routine = QueuedCorountine;
        QueuedCorountine = null;
        if (routine != null) _runner.StartRoutine(routine);
    }

    /// <summary>Opens the game's store page and ends the prompts for good.</summary>
    public void Rate()
    {
        _runner.Owner.Scene.Services.Get<AppServices>().OpenUrl(AdSettings.StorePageAddress(_runner.Owner.Scene.Services.Find<AdService>()?.PackageName ?? AdSettings.PackageName));
        _runner.Owner.Scene.Services.Get<SavedProgress>().MarkRated();
        _onRated();
        Hide();
    }
}
