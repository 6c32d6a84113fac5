namespace GrovePop.Frontend.Menus;

/// <summary>
/// The pause menu. The level screen shell makes it from its template the first time the game pauses and
/// then calls <see cref="ShowPausePopup"/> and <see cref="HidePausePopup"/> as the pause toggles. Its buttons
/// grow in one row after another and shrink away together; the menu hides when the sound button has shrunk.
/// </summary>
public sealed class PauseController : Behaviour
{
    public const float Movetime = 0.4f;

    public SceneObject? Bg { get; private set; }
    public SceneObject? Title { get; private set; }
    public SceneObject? BtnResume { get; private set; }
    public SceneObject? BtnReplay { get; private set; }
    public SceneObject? BtnMap { get; private set; }
    public SceneObject? ResumeLabel { get; private set; }
    public SceneObject? ReplayLabel { get; private set; }
    public SceneObject? MapLabel { get; private set; }
    public SceneObject? BtnSound { get; private set; }
    public SceneObject? BtnMusic { get; private set; }
    public SceneObject? BtnAimGuide { get; private set; }
    public SceneObject? BtnColourBlind { get; private set; }

    /// <summary>The template's wiring: the backdrop and the title that fades, the three choices with their captions.</summary>
    public void UseChoices(SceneObject backdrop, SceneObject title, (SceneObject Button, SceneObject Caption) resume,
        (SceneObject Button, SceneObject Caption) replay, (SceneObject Button, SceneObject Caption) map)
    {
        (Bg, Title) = (backdrop, title);
        (BtnResume, ResumeLabel) = resume;
        (BtnReplay, ReplayLabel) = replay;
        (BtnMap, MapLabel) = map;
    }

    /// <summary>The row of switches under the choices, which grow in last.</summary>
    public void UseSwitches(SceneObject sound, SceneObject music, SceneObject aimGuide, SceneObject colourBlind) =>
        (BtnSound, BtnMusic, BtnAimGuide, BtnColourBlind) = (sound, music, aimGuide, colourBlind);

    public void ShowPausePopup()
    {
        foreach (var obj in Animated)
        {
            Tweener.Cancel(obj);
            obj.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        }
        Bg?.SetActive(true);
        Owner.SetActive(true);
        Grow(BtnResume, 0f);
        Grow(ResumeLabel, 0f);
        Grow(BtnReplay, 0.1f);
        Grow(ReplayLabel, 0.1f);
        Grow(BtnMap, 0.2f);
        Grow(MapLabel, 0.2f);
        Grow(BtnMusic, 0.3f);
        Grow(BtnSound, 0.3f);
        Grow(BtnAimGuide, 0.3f);
        Grow(BtnColourBlind, 0.3f);
        if (Title == null) return;
        Tweener.Cancel(Title);
        Tweener.Fade(Title, 1f, Movetime);
    }

    public void HidePausePopup()
    {
        if (Title != null)
        {
            Tweener.Cancel(Title);
            Tweener.Fade(Title, 0f, Movetime);
        }
        foreach (var obj in Animated)
        {
            Tweener.Cancel(obj);
            var shrink = Tweener.Scale(obj, new Vector3(0f, 0f, 1f), Movetime).SetEase(Ease.EaseInBack);
            if (obj == BtnSound) shrink.OnComplete(Hide);
        }
        if (BtnSound == null) Hide();
    }

    /// <summary>The resume button.</summary>
    public void Resume() => Services.Get<ILevelScreen>().ResumeButtonAction();

    /// <summary>The replay button: straight back into the level, with no advertisement.</summary>
    public void Restart() => Services.Get<ILevelScreen>().RestartLevel();

    /// <summary>The map button, with no advertisement.</summary>
    public void Map() => Services.Get<ILevelScreen>().GoToHomeScene();

    private IEnumerable<SceneObject> Animated
    {
        get
        {
            foreach (var obj in new[] { BtnResume, BtnReplay, BtnMap, BtnSound, BtnMusic, BtnAimGuide, BtnColourBlind, ResumeLabel, ReplayLabel, MapLabel })
                if (obj != null) yield return obj;
        }
    }

    private void Grow(SceneObject? obj, float delay)
    {
        if (obj == null) return;
        Tweener.Scale(obj, Vector3.One, Movetime).SetDelay(delay).SetEase(Ease.EaseOutBack);
    }

    private void Hide()
    {
        Bg?.SetActive(false);
        Owner.SetActive(false);
    }
}
