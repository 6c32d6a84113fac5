using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// Connects the sound and music toggles of a settings panel to the game's audio player: each time the panel
/// is enabled the toggles take the stored values, and their changes throw the player's switches.
/// </summary>
public sealed class GameAudioSetting : Behaviour
{
    public CustomToggle? SFXToggle;
    public CustomToggle? MusicToggle;

    protected override void OnEnable()
    {
        var progress = Services.Get<SavedProgress>();
        SFXToggle?.SetToggle(progress.IsAudioEnabled);
        MusicToggle?.SetToggle(progress.IsMusicEnabled);
    }

    /// <summary>Hooks the toggles' change events to the setters, as the panel's template does once.</summary>
    public void BindToggles()
    {
        if (SFXToggle != null) SFXToggle.ToggleDelegate += SetSFXEnable;
        if (MusicToggle != null) MusicToggle.ToggleDelegate += SetMusicEnable;
    }

    public void SetSFXEnable(bool enable)
    {
        if (Services.Find<AudioClipManager>() is { } player) player.SwitchSound(enable);
        else Services.Get<SavedProgress>().SetAudioEnabled(enable);
    }

    public void SetMusicEnable(bool enable)
    {
        if (Services.Find<AudioClipManager>() is { } player) player.SwitchMusic(enable);
        else Services.Get<SavedProgress>().SetMusicEnabled(enable);
    }
}
