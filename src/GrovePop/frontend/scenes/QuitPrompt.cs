using GrovePop.Frontend.Audio;

namespace GrovePop.Frontend.Scenes;

/// <summary>
/// The question the home screen asks before the game closes: the back key opens it, the back key again or
/// No closes it, and Yes quits. It pops up over a dim backdrop that takes the taps meant for the screen.
/// </summary>
public sealed class QuitPrompt : Behaviour
{
    public const float GrowSeconds = 0.25f;

    private SceneObject? _panel;

    public void UsePanel(SceneObject panel) => _panel = panel;

    public bool IsOpen => Owner.ActiveSelf;

    public void Open()
    {
        if (IsOpen) return;
        Services.Find<AudioClipManager>()?.PopupAppear();
        Owner.SetActive(true);
        if (_panel == null) return;
        Tweener.Cancel(_panel);
        _panel.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Tweener.Scale(_panel, Vector3.One, GrowSeconds).SetEase(Ease.EaseOutBack);
    }

    /// <summary>The back key: closes the prompt when it is open, opens it otherwise.</summary>
    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    /// <summary>No, and the back key while open.</summary>
    public void Close()
    {
        if (_panel != null) Tweener.Cancel(_panel);
        Owner.SetActive(false);
    }

    /// <summary>Yes.</summary>
    public void Quit() => Services.Get<AppServices>().Quit();
}
