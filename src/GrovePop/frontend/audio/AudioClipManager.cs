using GrovePop.Frontend.Progress;
using GrovePop.Level;
using GrovePop.Sound;

namespace GrovePop.Frontend.Audio;

/// <summary>
/// The game's one audio player: made at start-up over the host's output and kept for the whole run, so a
/// track goes on from scene to scene. Effects play once over each other while <see cref="SoundOn"/>; the
/// music player holds one track, gated by <see cref="MusicOn"/>. A player without clips (a headless run)
/// plays nothing.
/// </summary>
public sealed class AudioClipManager
{
    // Clips come from the sound bank at construction; a test names its own through an initializer.
    public AudioClip? MenuMusic { get; init; }
    public AudioClip? GameMusic { get; init; }
    public AudioClip? SfxButtonRelease { get; init; }
    public AudioClip? SfxFireBall { get; init; }
    public AudioClip? SfxSwap { get; init; }
    public AudioClip? SfxDrop { get; init; }
    public AudioClip? SfxReadyGo { get; init; }
    public AudioClip? SfxThrow { get; init; }
    public AudioClip? SfxCatch { get; init; }
    public AudioClip? SfxMetalPop { get; init; }
    public AudioClip? SfxBounce { get; init; }
    public AudioClip? SfxStar { get; init; }
    public AudioClip? SfxPopupApprear { get; init; }
    public AudioClip? SfxAnimalFly { get; init; }
    public AudioClip? SfxWin { get; init; }
    public AudioClip? SfxLose { get; init; }
    public AudioClip? SfxFreeAnimal { get; init; }
    public AudioClip? SfxIceBreak { get; init; }
    public AudioClip? SfxClickPlayGame { get; init; }
    public AudioClip? SfxBomb { get; init; }
    public AudioClip? SfxDuckBounce { get; init; }
    public AudioClip? SfxThunder { get; init; }
    public AudioClip? SfxShowBounce { get; init; }
    public AudioClip[] SfxPop { get; init; } = Array.Empty<AudioClip>();
    public AudioClip[] SfxTallyStar { get; init; } = Array.Empty<AudioClip>();
    public AudioClip[] SfxMama { get; init; } = Array.Empty<AudioClip>();
    public AudioClip[] SfxFirework { get; init; } = Array.Empty<AudioClip>();
    public AudioClip[] SfxBg { get; init; } = Array.Empty<AudioClip>();
    public AudioClip[] SfxWalnut { get; init; } = Array.Empty<AudioClip>();
    public AudioClip[] SfxOwls { get; init; } = Array.Empty<AudioClip>();
    public AudioClip[] SfxBucketBounce { get; init; } = Array.Empty<AudioClip>();

    private readonly AudioService _output;
    private readonly SavedProgress _progress;
    private AudioClip? _track;
    private bool _trackPaused;

    /// <param name="progress">where the sound and music switches are kept</param>
    public AudioClipManager(AudioService output, SavedProgress progress)
    {
        _output = output;
        _progress = progress;
        // A player who switched sound or music off expects it to stay off from the first screen on.
        SoundOn = progress.IsAudioEnabled;
        MusicOn = progress.IsMusicEnabled;
    }

    /// <summary>A player with every clip of <paramref name="sounds"/>.</summary>
    public AudioClipManager(AudioService output, SavedProgress progress, SoundBank sounds) : this(output, progress)
    {
        MenuMusic = sounds.MenuMusic;
        GameMusic = sounds.GameMusic;
        SfxButtonRelease = sounds.SfxButtonRelease;
        SfxFireBall = sounds.SfxFireBall;
        SfxSwap = sounds.SfxSwap;
        SfxDrop = sounds.SfxDrop;
        SfxReadyGo = sounds.SfxReadyGo;
        SfxThrow = sounds.SfxThrow;
        SfxCatch = sounds.SfxCatch;
        SfxPop = sounds.SfxPop;
        SfxMetalPop = sounds.SfxMetalPop;
        SfxBounce = sounds.SfxBounce;
        SfxStar = sounds.SfxStar;
        SfxTallyStar = sounds.SfxTallyStar;
        SfxPopupApprear = sounds.SfxPopupApprear;
        SfxMama = sounds.SfxMama;
        SfxAnimalFly = sounds.SfxAnimalFly;
        SfxFirework = sounds.SfxFirework;
        SfxBg = sounds.SfxBg;
        SfxWin = sounds.SfxWin;
        SfxLose = sounds.SfxLose;
        SfxWalnut = sounds.SfxWalnut;
        SfxFreeAnimal = sounds.SfxFreeAnimal;
        SfxIceBreak = sounds.SfxIceBreak;
        SfxClickPlayGame = sounds.SfxClickPlayGame;
        SfxBomb = sounds.SfxBomb;
        SfxOwls = sounds.SfxOwls;
        SfxDuckBounce = sounds.SfxDuckBounce;
        SfxBucketBounce = sounds.SfxBucketBounce;
        SfxThunder = sounds.SfxThunder;
        SfxShowBounce = sounds.SfxShowBounce;
    }

    /// <summary>A player with no clips and no output, for a run that makes no sound.</summary>
    public static AudioClipManager Silent(SavedProgress progress) => new(new AudioService(new SilentAudioBackend()), progress);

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

    public void ReleaseButton() => PlayEffect(SfxButtonRelease);
    public void PopupApprear() => PlayEffect(SfxPopupApprear);
    // A locked level answers with the plain wooden tap: soft, and no promise of a dialog.
    public void TapLocked() => PlayEffect(SfxButtonRelease);
    public void PlayGame() => PlayEffect(SfxClickPlayGame);
    public void ReadyGo() => PlayEffect(SfxReadyGo);
    public void Throw() => PlayEffect(SfxThrow);
    public void Swap() => PlayEffect(SfxSwap);
    public void CatchBubble() => PlayEffect(SfxCatch);
    public void Bounce() => PlayEffect(SfxBounce);
    public void IceBreak() => PlayEffect(SfxIceBreak);
    public void MetaPop() => PlayEffect(SfxMetalPop);
    public void DropNormal() => PlayEffect(SfxDrop);
    public void Walnut(int index) => PlayEffect(At(SfxWalnut, index));
    public void FreeBigAnimal(int ind) => PlayEffect(At(SfxOwls, ind));
    public void FreeAnimal() => PlayEffect(SfxFreeAnimal);
    public void UnLockEnd() => PlayEffect(SfxAnimalFly);
    public void BounceDuck() => PlayEffect(SfxDuckBounce);
    public void BounceBucket(int ind) => PlayEffect(At(SfxBucketBounce, ind));
    public void ShowBounce() => PlayEffect(SfxShowBounce);
    public void GetStar() => PlayEffect(SfxStar);
    public void StarWin(int index) => PlayEffect(At(SfxTallyStar, index));
    public void MamaHappy() => PlayEffect(At(SfxMama, 0));
    public void MamaSad() => PlayEffect(At(SfxMama, 1));
    public void Burst() => PlayEffect(At(SfxFirework, 0));
    public void ShootUp() => PlayEffect(At(SfxFirework, 1));
    public void Win() => PlayEffect(SfxWin);

    /// <summary>Junk goes across to the other board in a match: the fireball's whoosh.</summary>
    public void JunkSent() => PlayEffect(SfxFireBall);

    /// <summary>Junk joins this board in a match: the thunder's crack.</summary>
    public void JunkReceived() => PlayEffect(SfxThunder);
    public void Fail() => PlayEffect(SfxLose);
    public void ExplodeBomb() => PlayEffect(SfxBomb);

    public void Drop(int id)
    {
        if (id == GameConstants.Metal) MetaPop();
        else DropNormal();
    }

    public void Pop(int id, int effect, int shootScoredCount, bool isRootBigAnimal) =>
        PlayEffect(PopClip(id, effect, isRootBigAnimal));

    /// <summary>The clip of a pop, first match: bomb, fireball, walnut, big animal, thunder, plain.</summary>
    public AudioClip? PopClip(int id, int effect, bool isRootBigAnimal)
    {
        if (effect == GameConstants.BombBall) return SfxBomb;
        if (effect == GameConstants.Fireball) return SfxFireBall;
        if (id == GameConstants.Walnut) return At(SfxWalnut, 1);
        if (isRootBigAnimal) return At(SfxOwls, 0);
        if (id == GameConstants.Thunder) return SfxThunder;
        return At(SfxPop, 0);
    }

    public void PlayGameMusic() => SetTrack(GameMusic);

    public void ResetToHomeMusic() => SetTrack(MenuMusic);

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
