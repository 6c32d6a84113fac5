using GrovePop.Frontend.Audio;
using GrovePop.Progress;

namespace GrovePop.Frontend.Menus;

/// <summary>
/// Connects a settings panel's aim guide switch to the stored choice: each time the panel is enabled the
/// switch takes the stored value, and a change by the player is stored at once.
/// </summary>
public sealed class AimGuideSetting : Behaviour
{
    private CustomToggle? _toggle;

    protected override void OnEnable() => _toggle?.SetToggle(Services.Get<SavedProgress>().IsFullAimGuide);

    /// <summary>The panel's wiring, once: the switch, whose changes go to the store from now on.</summary>
    public void UseToggle(CustomToggle toggle)
    {
        _toggle = toggle;
        toggle.ToggleDelegate += Store;
    }

    // Showing the stored value again is no change worth a write.
    private void Store(bool on)
    {
        var progress = Services.Get<SavedProgress>();
        if (on != progress.IsFullAimGuide) progress.SetFullAimGuide(on);
    }
}
