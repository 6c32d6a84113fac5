using GrovePop.Frontend.Audio;
using GrovePop.Frontend.Display;
using GrovePop.Progress;

namespace GrovePop.Frontend.Menus;

/// <summary>
/// Connects a settings panel's colour-blind switch to the player's palette choice: each time the panel is
/// enabled the switch takes the stored choice, and a change by the player applies at once.
/// </summary>
public sealed class ColourBlindSetting : Behaviour
{
    private CustomToggle? _toggle;

    protected override void OnEnable() => _toggle?.SetToggle(Services.Get<SavedProgress>().IsColourBlindColours);

    /// <summary>The panel's wiring, once: the switch, whose changes go to the choice from now on.</summary>
    public void UseToggle(CustomToggle toggle)
    {
        _toggle = toggle;
        toggle.ToggleDelegate += on => BubblePaletteChoice.UseColourBlind(Services.Get<SavedProgress>(), on);
    }
}
