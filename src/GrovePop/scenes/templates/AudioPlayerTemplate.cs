using GrovePop.Engine;

namespace GrovePop;

/// <summary>The audio player every scene carries, its clips taken from the synthesized sound bank.</summary>
public static class AudioPlayerTemplate
{
    public static readonly ObjectTemplate Template = new("AudioClipManager", Build);

    /// <summary>A player with no clips, for a headless run that plays nothing and so need not synthesise the sounds.</summary>
    public static readonly ObjectTemplate Silent = new("AudioClipManager", () =>
    {
        var obj = new SceneObject("AudioClipManager");
        obj.AddComponent<AudioClipManager>();
        return obj;
    });

    private static SceneObject Build()
    {
        var obj = new SceneObject("AudioClipManager");
        var player = obj.AddComponent<AudioClipManager>();
        Fill(player, GameAssets.Sounds);
        return obj;
    }

    private static void Fill(AudioClipManager player, SoundBank bank)
    {
        player.menuMusic = bank.menuMusic;
        player.gameMusic = bank.gameMusic;
        player.sfxButtonRelease = bank.sfxButtonRelease;
        player.sfxFireBall = bank.sfxFireBall;
        player.sfxSwap = bank.sfxSwap;
        player.sfxDrop = bank.sfxDrop;
        player.sfxReadyGo = bank.sfxReadyGo;
        player.sfxThrow = bank.sfxThrow;
        player.sfxCatch = bank.sfxCatch;
        player.sfxPop = bank.sfxPop;
        player.sfxMetalPop = bank.sfxMetalPop;
        player.sfxBounce = bank.sfxBounce;
        player.sfxStar = bank.sfxStar;
        player.sfxTallyStar = bank.sfxTallyStar;
        player.sfxPopupApprear = bank.sfxPopupApprear;
        player.sfxMama = bank.sfxMama;
        player.sfxAnimalFly = bank.sfxAnimalFly;
        player.sfxFirework = bank.sfxFirework;
        player.sfxBg = bank.sfxBg;
        player.sfxWin = bank.sfxWin;
        player.sfxLose = bank.sfxLose;
        player.sfxWalnut = bank.sfxWalnut;
        player.sfxFreeAnimal = bank.sfxFreeAnimal;
        player.sfxIceBreak = bank.sfxIceBreak;
        player.sfxClickPlayGame = bank.sfxClickPlayGame;
        player.sfxBomb = bank.sfxBomb;
        player.sfxOwls = bank.sfxOwls;
        player.sfxDuckBounce = bank.sfxDuckBounce;
        player.sfxBucketBounce = bank.sfxBucketBounce;
        player.sfxThunder = bank.sfxThunder;
        player.sfxShowBounce = bank.sfxShowBounce;
    }
}
