/*
 * Tells which backend method an AudioCall in the record stands for.
 */
namespace GrovePop.Engine;

public enum AudioOperation
{
    PlayOneShot,
    PlayMusic,
    SetMusicVolume,
    StopMusic,
    PauseMusic,
    ResumeMusic,
}
