using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// The game's one audio player. Every scene carries one; the first to wake becomes <see cref="instance"/>
/// and is kept across scene changes, later copies destroy themselves. Effects play once over each other
/// while <see cref="isSound"/> is on; the music player holds one track, gated by <see cref="isMusic"/>.
/// </summary>
public sealed class AudioClipManager : Behaviour
{
    public static AudioClipManager? instance;
    public static bool isSound = true;
    public static bool isMusic = true;

    public AudioClip? menuMusic, gameMusic;
    public AudioClip? sfxButtonRelease, sfxFireBall, sfxSwap, sfxDrop, sfxReadyGo, sfxThrow, sfxCatch;
    public AudioClip? sfxMetalPop, sfxBounce, sfxStar, sfxPopupApprear, sfxAnimalFly, sfxWin, sfxLose;
    public AudioClip? sfxFreeAnimal, sfxIceBreak, sfxClickPlayGame, sfxBomb, sfxDuckBounce, sfxThunder, sfxShowBounce;
    public AudioClip[] sfxPop = Array.Empty<AudioClip>();
    public AudioClip[] sfxTallyStar = Array.Empty<AudioClip>();
    public AudioClip[] sfxMama = Array.Empty<AudioClip>();
    public AudioClip[] sfxFirework = Array.Empty<AudioClip>();
    public AudioClip[] sfxBg = Array.Empty<AudioClip>();
    public AudioClip[] sfxWalnut = Array.Empty<AudioClip>();
    public AudioClip[] sfxOwls = Array.Empty<AudioClip>();
    public AudioClip[] sfxBucketBounce = Array.Empty<AudioClip>();

    private AudioClip? _track;
    private bool _trackPaused;

    private static AudioService Player => Audio.Service;

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes(Owner);
        // A player who switched sound or music off expects it to stay off from the first screen on.
        isSound = SavedProgress.IsAudioEnabled;
        isMusic = SavedProgress.IsMusicEnabled;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ReleaseButton() => PlayEffect(sfxButtonRelease);
    public void PopupApprear() => PlayEffect(sfxPopupApprear);
    // A locked level answers with the plain wooden tap: soft, and no promise of a dialog.
    public void TapLocked() => PlayEffect(sfxButtonRelease);
    public void PlayGame() => PlayEffect(sfxClickPlayGame);
    public void ReadyGo() => PlayEffect(sfxReadyGo);
    public void Throw() => PlayEffect(sfxThrow);
    public void Swap() => PlayEffect(sfxSwap);
    public void CatchBubble() => PlayEffect(sfxCatch);
    public void Bounce() => PlayEffect(sfxBounce);
    public void IceBreak() => PlayEffect(sfxIceBreak);
    public void MetaPop() => PlayEffect(sfxMetalPop);
    public void DropNormal() => PlayEffect(sfxDrop);
    public void Walnut(int index) => PlayEffect(At(sfxWalnut, index));
    public void FreeBigAnimal(int ind) => PlayEffect(At(sfxOwls, ind));
    public void FreeAnimal() => PlayEffect(sfxFreeAnimal);
    public void UnLockEnd() => PlayEffect(sfxAnimalFly);
    public void BounceDuck() => PlayEffect(sfxDuckBounce);
    public void BounceBucket(int ind) => PlayEffect(At(sfxBucketBounce, ind));
    public void ShowBounce() => PlayEffect(sfxShowBounce);
    public void GetStar() => PlayEffect(sfxStar);
    public void StarWin(int index) => PlayEffect(At(sfxTallyStar, index));
    public void MamaHappy() => PlayEffect(At(sfxMama, 0));
    public void MamaSad() => PlayEffect(At(sfxMama, 1));
    public void Burst() => PlayEffect(At(sfxFirework, 0));
    public void ShootUp() => PlayEffect(At(sfxFirework, 1));
    public void Win() => PlayEffect(sfxWin);
    public void Fail() => PlayEffect(sfxLose);
    public void ExplodeBomb() => PlayEffect(sfxBomb);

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
        if (effect == GameConstants.BombBall) return sfxBomb;
        if (effect == GameConstants.Fireball) return sfxFireBall;
        if (id == GameConstants.walnut) return At(sfxWalnut, 1);
        if (isRootBigAnimal) return At(sfxOwls, 0);
        if (id == GameConstants.thunder) return sfxThunder;
        return At(sfxPop, 0);
    }

    public void PlayGameMusic() => SetTrack(gameMusic);

    public void ResetToHomeMusic() => SetTrack(menuMusic);

    /// <summary>Plays the current track, whichever it is: a paused one goes on where it stopped.</summary>
    public void PlayMenuMusic()
    {
        if (!isMusic || _track == null) return;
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
        if (!isMusic) return;
        if (changed || !Player.IsMusicPlaying)
        {
            Player.PlayMusic(clip);
            _trackPaused = false;
        }
    }

    private static void PlayEffect(AudioClip? clip)
    {
        if (isSound && clip != null) Player.PlayOneShot(clip);
    }

    private static AudioClip? At(AudioClip[] clips, int index) =>
        index >= 0 && index < clips.Length ? clips[index] : null;
}
