namespace GrovePop;

/// <summary>
/// The pause menu. The level screen shell makes it from its template the first time the game pauses and
/// then calls <see cref="ShowPausePopup"/> and <see cref="HidePausePopup"/> as the pause toggles. Its buttons
/// grow in one row after another and shrink away together; the menu hides when the sound button has shrunk.
/// </summary>
public sealed class PauseController : Behaviour
{
    public SceneObject? bg;
    public SceneObject? title;
    public SceneObject? btnResume, btnReplay, btnMap, btnSound, btnMusic, btnAimGuide;
    public SceneObject? txtResume, txtReplay, txtMap;
    public float movetime = 0.4f;

    public void ShowPausePopup()
    {
        foreach (var obj in Animated)
        {
            Tweener.Cancel(obj);
            obj.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        }
        bg?.SetActive(true);
        Owner.SetActive(true);
        Grow(btnResume, 0f);
        Grow(txtResume, 0f);
        Grow(btnReplay, 0.1f);
        Grow(txtReplay, 0.1f);
        Grow(btnMap, 0.2f);
        Grow(txtMap, 0.2f);
        Grow(btnMusic, 0.3f);
        Grow(btnSound, 0.3f);
        Grow(btnAimGuide, 0.3f);
        if (title == null) return;
        Tweener.Cancel(title);
        Tweener.Fade(title, 1f, movetime);
    }

    public void HidePausePopup()
    {
        if (title != null)
        {
            Tweener.Cancel(title);
            Tweener.Fade(title, 0f, movetime);
        }
        foreach (var obj in Animated)
        {
            Tweener.Cancel(obj);
            var shrink = Tweener.Scale(obj, new Vector3(0f, 0f, 1f), movetime).SetEase(Ease.EaseInBack);
            if (obj == btnSound) shrink.OnComplete(Hide);
        }
        if (btnSound == null) Hide();
    }

    /// <summary>The resume button.</summary>
    public void Resume() => MenuNeighbours.ResumeButtonAction();

    /// <summary>The replay button: straight back into the level, with no advertisement.</summary>
    public void Restart() => MenuNeighbours.RestartLevel();

    /// <summary>The map button, with no advertisement.</summary>
    public void Map() => MenuNeighbours.GoToHomeScene();

    private IEnumerable<SceneObject> Animated
    {
        get
        {
            foreach (var obj in new[] { btnResume, btnReplay, btnMap, btnSound, btnMusic, btnAimGuide, txtResume, txtReplay, txtMap })
                if (obj != null) yield return obj;
        }
    }

    private void Grow(SceneObject? obj, float delay)
    {
        if (obj == null) return;
        Tweener.Scale(obj, Vector3.One, movetime).SetDelay(delay).SetEase(Ease.EaseOutBack);
    }

    private void Hide()
    {
        bg?.SetActive(false);
        Owner.SetActive(false);
    }
}
