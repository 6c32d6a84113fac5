using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Frontend.Audio;

/// <summary>
/// Connects the sound and music toggles of a settings panel to the game's audio player: each time the panel
/// is enabled the toggles take the stored values, and their changes throw the player's switches.
/// </summary>
public sealed class GameAudioSetting : Behaviour
{
    private CustomToggle? _soundToggle;
    private CustomToggle? _musicToggle;

    protected override void OnEnable()
    {
        var progress = Services.Get<SavedProgress>();
        _soundToggle?.SetToggle(progress.IsAudioEnabled);
        _musicToggle?.SetToggle(progress.IsMusicEnabled);
    }

    /// <summary>Takes the panel's toggles, either of which may be missing, and hooks their changes to the setters; the panel's template does this once.</summary>
    public void UseToggles(CustomToggle? sound, CustomToggle? music)
    {
        _soundToggle = sound;
        _musicToggle = music;
        if (sound != null) sound.ToggleDelegate += SetSFXEnable;
        if (music != null) music.ToggleDelegate += SetMusicEnable;
    }

    public void SetSFXEnable(bool enable) => Services.Get<AudioClipManager>().SwitchSound(enable);

    public void SetMusicEnable(bool enable) => Services.Get<AudioClipManager>().SwitchMusic(enable);
}
