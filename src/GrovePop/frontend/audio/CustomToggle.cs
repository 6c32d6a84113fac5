using GrovePop.Sound;

namespace GrovePop.Frontend.Audio;

/// <summary>A two-state on/off control: exactly one of its two looks shows; every change tells its listeners.</summary>
public sealed class CustomToggle : Behaviour
{
    public event Action<bool>? ToggleDelegate;
    public bool ToggleState { get; private set; }
    public SceneObject? OnGroup { get; private set; }
    public SceneObject? OffGroup { get; private set; }

    public void UseLooks(SceneObject on, SceneObject off)
    {
        OnGroup = on;
        OffGroup = off;
    }

    /// <summary>The control's tap.</summary>
    public void Toggle()
    {
        Services.Get<AudioClipManager>().ReleaseButton();
        SetToggle(!ToggleState);
    }

    /// <summary>Sets the state from code; the listeners run as for a tap.</summary>
    public void SetToggle(bool enable)
    {
        ToggleState = enable;
        OnGroup?.SetActive(enable);
        OffGroup?.SetActive(!enable);
        ToggleDelegate?.Invoke(enable);
    }
}
