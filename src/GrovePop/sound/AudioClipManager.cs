using GrovePop.Level;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Sound;

/// <summary>
/// The game's one audio player: made at start-up over the host's output and kept for the whole run, so a
/// track goes on from scene to scene. Effects play once over each other while <see cref="SoundOn"/>; the
/// music player holds one track, gated by <see cref="MusicOn"/>. A player without clips (a headless run)
/// plays nothing.
/// </summary>
public sealed class AudioClipManager
{
    /// <summary>The clips it plays; a test names its own through <see cref="SoundBank.Of"/>.</summary>
    public SoundBank Sounds { get; }

    private readonly AudioService _output;
    private readonly SavedProgress _progress;
    private AudioClip? _track;
    private bool _trackPaused;

    /// <param name="progress">where the sound and music switches are kept</param>
    public AudioClipManager(AudioService output, SavedProgress progress, SoundBank sounds)
    {
        _output = output;
        _progress = progress;
        Sounds = sounds;
        // A player who switched sound or music off expects it to stay off from the first screen on.
        SoundOn = progress.IsAudioEnabled;
        MusicOn = progress.IsMusicEnabled;
    }

    /// <summary>A player with no clips and no output, for a run that makes no sound.</summary>
    public static AudioClipManager Silent(SavedProgress progress) => new(new AudioService(new SilentAudioBackend()), progress, SoundBank.Empty);

    public bool SoundOn { get; private set; }

    /// <summary>Makes a music loop on another core ahead of its first play, when there is a device to hear it.</summary>
    public void Prepare(AudioClip? music)
    {
        if (music != null) _output.Prepare(music);
    }

    public bool MusicOn { get; private set; }

    /// <summary>The sound switch: effects stop or start at once, and the choice is stored.</summary>
    public void SwitchSound(bool on)
    {
        SoundOn = on;
        _progress.SetAudioEnabled(on);
    }

    /// <summary>The music switch: the track pauses, or goes on where it paused, and the choice is stored.</summary>
    public void SwitchMusic(bool on)
    {
        MusicOn = on;
        if (on) PlayMenuMusic();
        else PauseMusic();
        _progress.SetMusicEnabled(on);
    }

    public void ReleaseButton() => PlayEffect(Sounds.SfxButtonRelease);
    public void PopupAppear() => PlayEffect(Sounds.SfxPopupAppear);
    // A locked level answers with the plain wooden tap: soft, and no promise of a dialog.
    public void TapLocked() => PlayEffect(Sounds.SfxButtonRelease);
    public void PlayGame() => PlayEffect(Sounds.SfxClickPlayGame);
    public void ReadyGo() => PlayEffect(Sounds.SfxReadyGo);
    public void Throw() => PlayEffect(Sounds.SfxThrow);
    public void Swap() => PlayEffect(Sounds.SfxSwap);
    public void CatchBubble() => PlayEffect(Sounds.SfxCatch);
    public void Bounce() => PlayEffect(Sounds.SfxBounce);
    public void IceBreak() => PlayEffect(Sounds.SfxIceBreak);
    public void Walnut(int index) => PlayEffect(At(Sounds.SfxWalnut, index));
    public void FreeBigAnimal(int ind) => PlayEffect(At(Sounds.SfxOwls, ind));
    public void FreeAnimal() => PlayEffect(Sounds.SfxFreeAnimal);
    public void UnLockEnd() => PlayEffect(Sounds.SfxAnimalFly);
    public void BounceDuck() => PlayEffect(Sounds.SfxDuckBounce);
    public void BounceBucket(int ind) => PlayEffect(At(Sounds.SfxBucketBounce, ind));
    public void ShowBounce() => PlayEffect(Sounds.SfxShowBounce);
    public void GetStar() => PlayEffect(Sounds.SfxStar);
    public void StarWin(int index) => PlayEffect(At(Sounds.SfxTallyStar, index));
    public void MamaHappy() => PlayEffect(At(Sounds.SfxMama, 0));
    public void MamaSad() => PlayEffect(At(Sounds.SfxMama, 1));
    public void Burst() => PlayEffect(At(Sounds.SfxFirework, 0));
    public void ShootUp() => PlayEffect(At(Sounds.SfxFirework, 1));
    public void Win() => PlayEffect(Sounds.SfxWin);

    /// <summary>Junk goes across to the other board in a match: the fireball's whoosh.</summary>
    public void JunkSent() => PlayEffect(Sounds.SfxFireBall);

    /// <summary>Junk joins this board in a match: the thunder's crack.</summary>
    public void JunkReceived() => PlayEffect(Sounds.SfxThunder);
    public void Fail() => PlayEffect(Sounds.SfxLose);

    public void Drop(int id) => PlayEffect(Clip(BubbleKinds.Of(id).DropSound));

    /// <summary>The drop of a plain bubble.</summary>
    public void DropNormal() => PlayEffect(Sounds.SfxDrop);

    public void Pop(int id, int effect, int shootScoredCount, bool isRootBigAnimal) =>
        PlayEffect(PopClip(id, effect, isRootBigAnimal));

    /// <summary>The clip of a pop: a bomb's or a fireball's, else the pop sound of the kind.</summary>
    public AudioClip? PopClip(int id, int effect, bool isRootBigAnimal)
    {
        if (effect == GameConstants.BombBall) return Sounds.SfxBomb;
        if (effect == GameConstants.Fireball) return Sounds.SfxFireBall;
        var sound = BubbleKinds.Of(id).PopSound;
        // Only an animal's root cell, which carries the owl, pops with its call.
        if (sound == KindSound.OwlPop && !isRootBigAnimal) sound = KindSound.Pop;
        return Clip(sound);
    }

    private AudioClip? Clip(KindSound sound) => sound switch
    {
        KindSound.Drop => Sounds.SfxDrop,
        KindSound.MetalPop => Sounds.SfxMetalPop,
        KindSound.WalnutCrack => At(Sounds.SfxWalnut, 1),
        KindSound.Thunder => Sounds.SfxThunder,
        KindSound.OwlPop => At(Sounds.SfxOwls, 0),
        _ => At(Sounds.SfxPop, 0),
    };

    public void PlayGameMusic() => SetTrack(Sounds.GameMusic);

    public void ResetToHomeMusic() => SetTrack(Sounds.MenuMusic);

    /// <summary>Plays the current track, whichever it is: a paused one goes on where it stopped.</summary>
    public void PlayMenuMusic()
    {
        if (!MusicOn || _track == null) return;
        if (_trackPaused && _output.CurrentMusic == _track) _output.ResumeMusic();
        else if (!_output.IsMusicPlaying || _output.CurrentMusic != _track) _output.PlayMusic(_track);
        _trackPaused = false;
    }

    public void PauseMusic()
    {
        _output.PauseMusic();
        _trackPaused = true;
    }

    private void SetTrack(AudioClip? clip)
    {
        if (clip == null) return;
        var changed = _track != clip;
        _track = clip;
        if (!MusicOn) return;
        if (changed || !_output.IsMusicPlaying)
        {
            _output.PlayMusic(clip);
            _trackPaused = false;
        }
    }

    private void PlayEffect(AudioClip? clip)
    {
        if (SoundOn && clip != null) _output.PlayOneShot(clip);
    }

    private static AudioClip? At(AudioClip[] clips, int index) =>
        index >= 0 && index < clips.Length ? clips[index] : null;
}
