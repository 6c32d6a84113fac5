using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// The game's one audio player. Every scene carries one; the first to wake becomes <see cref="Instance"/>
/// and is kept across scene changes, later copies destroy themselves. Effects play once over each other
/// while <see cref="IsSound"/> is on; the music player holds one track, gated by <see cref="IsMusic"/>.
/// </summary>
public sealed class AudioClipManager : Behaviour
{
    public static AudioClipManager? Instance;
    public static bool IsSound = true;
    public static bool IsMusic = true;

    public AudioClip? MenuMusic, GameMusic;
    public AudioClip? SfxButtonRelease, SfxFireBall, SfxSwap, SfxDrop, SfxReadyGo, SfxThrow, SfxCatch;
    public AudioClip? SfxMetalPop, SfxBounce, SfxStar, SfxPopupApprear, SfxAnimalFly, SfxWin, SfxLose;
    public AudioClip? SfxFreeAnimal, SfxIceBreak, SfxClickPlayGame, SfxBomb, SfxDuckBounce, SfxThunder, SfxShowBounce;
    public AudioClip[] SfxPop = Array.Empty<AudioClip>();
    public AudioClip[] SfxTallyStar = Array.Empty<AudioClip>();
    public AudioClip[] SfxMama = Array.Empty<AudioClip>();
    public AudioClip[] SfxFirework = Array.Empty<AudioClip>();
    public AudioClip[] SfxBg = Array.Empty<AudioClip>();
    public AudioClip[] SfxWalnut = Array.Empty<AudioClip>();
    public AudioClip[] SfxOwls = Array.Empty<AudioClip>();
    public AudioClip[] SfxBucketBounce = Array.Empty<AudioClip>();

    private AudioClip? _track;
    private bool _trackPaused;

    private static AudioService Player => Audio.Service;

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossScenes(Owner);
        // A player who switched sound or music off expects it to stay off from the first screen on.
        IsSound = SavedProgress.IsAudioEnabled;
        IsMusic = SavedProgress.IsMusicEnabled;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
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
    public void Fail() => PlayEffect(SfxLose);
    public void ExplodeBomb() => PlayEffect(SfxBomb);

    public void TapButton() { }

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
        if (!IsMusic || _track == null) return;
        if (_trackPaused && Player.CurrentMusic == _track) Player.ResumeMusic();
        else if (!Player.IsMusicPlaying || Player.CurrentMusic != _track) Player.PlayMusic(_track);
        _trackPaused = false;
    }

    public void PauseMusic()
    {
        Player.PauseMusic();
        _trackPaused = true;
    }

    private void SetTrack(AudioClip? clip)
    {
        if (clip == null) return;
        var changed = _track != clip;
        _track = clip;
        if (!IsMusic) return;
        if (changed || !Player.IsMusicPlaying)
        {
            Player.PlayMusic(clip);
            _trackPaused = false;
        }
    }

    private static void PlayEffect(AudioClip? clip)
    {
        if (IsSound && clip != null) Player.PlayOneShot(clip);
    }

    private static AudioClip? At(AudioClip[] clips, int index) =>
        index >= 0 && index < clips.Length ? clips[index] : null;
}
