using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// Connects the sound and music toggles of a settings panel to the stored preferences: each time the panel
/// is enabled the toggles take the stored values, and their changes write the switches and the store.
/// </summary>
public sealed class GameAudioSetting : Behaviour
{
    public static bool SoundEnabling = true;
    public static bool MusicEnabling = true;

    public CustomToggle? SFXToggle;
    public CustomToggle? MusicToggle;

    protected override void OnEnable()
    {
        SoundEnabling = SavedProgress.IsAudioEnabled;
        MusicEnabling = SavedProgress.IsMusicEnabled;
        SFXToggle?.SetToggle(SoundEnabling);
        MusicToggle?.SetToggle(MusicEnabling);
    }

    /// <summary>Hooks the toggles' change events to the setters, as the panel's template does once.</summary>
    public void BindToggles()
    {
        if (SFXToggle != null) SFXToggle.ToggleDelegate += SetSFXEnable;
        if (MusicToggle != null) MusicToggle.ToggleDelegate += SetMusicEnable;
    }

    public static void SetSFXEnable(bool enable)
    {
        AudioClipManager.IsSound = enable;
        SavedProgress.SetAudioEnabled(enable);
    }

    public static void SetMusicEnable(bool enable)
    {
        if (AudioClipManager.Instance is { } player)
        {
            AudioClipManager.IsMusic = enable;
            if (enable) player.PlayMenuMusic();
            else player.PauseMusic();
        }
        SavedProgress.SetMusicEnabled(enable);
    }
}
