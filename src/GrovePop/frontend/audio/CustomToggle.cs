using GrovePop.Engine;

namespace GrovePop;

/// <summary>A two-state on/off control: exactly one of its two looks shows; every change tells its listeners.</summary>
public sealed class CustomToggle : Behaviour
{
    public event Action<bool>? toggleDelegate;
    public bool toggleState;
    public SceneObject? OnGroup;
    public SceneObject? OffGroup;

    /// <summary>The control's tap.</summary>
    public void Toggle()
    {
        AudioClipManager.instance?.ReleaseButton();
        SetToggle(!toggleState);
    }

    /// <summary>Sets the state from code; the listeners run as for a tap.</summary>
    public void SetToggle(bool enable)
    {
        toggleState = enable;
        OnGroup?.SetActive(enable);
        OffGroup?.SetActive(!enable);
        toggleDelegate?.Invoke(enable);
    }
}
