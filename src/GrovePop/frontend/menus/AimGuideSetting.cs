namespace GrovePop;

/// <summary>
/// Connects a settings panel's aim guide switch to the stored choice: each time the panel is enabled the
/// switch takes the stored value, and a change by the player is stored at once.
/// </summary>
public sealed class AimGuideSetting : Behaviour
{
    public CustomToggle? GuideToggle;

    protected override void OnEnable() => GuideToggle?.SetToggle(Services.Get<SavedProgress>().IsFullAimGuide);

    /// <summary>Hooks the switch's change event to the store, as the panel's template does once.</summary>
    public void BindToggle()
    {
        if (GuideToggle != null) GuideToggle.ToggleDelegate += Store;
    }

    // Showing the stored value again is no change worth a write.
    private void Store(bool on)
    {
        var progress = Services.Get<SavedProgress>();
        if (on != progress.IsFullAimGuide) progress.SetFullAimGuide(on);
    }
}
