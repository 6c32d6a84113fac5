namespace GrovePop.Frontend.Scenes;

/// <summary>
/// The question the home screen asks before the game closes: the back key opens it, the back key again or
/// No closes it, and Yes quits. It pops up over a dim backdrop that takes the taps meant for the screen.
/// </summary>
public sealed class QuitPrompt : Behaviour
{
    private SceneObject? _panel;

    public void UsePanel(SceneObject panel) => _panel = panel;

    public bool IsOpen => Owner.ActiveSelf;

    public void Open() => PromptPopup.Open(Owner, _panel);

    /// <summary>The back key: closes the prompt when it is open, opens it otherwise.</summary>
    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    /// <summary>No, and the back key while open.</summary>
    public void Close() => PromptPopup.Close(Owner, _panel);

    /// <summary>Yes.</summary>
    public void Quit() => Services.Get<AppServices>().Quit();
}
