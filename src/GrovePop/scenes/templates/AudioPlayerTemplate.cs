/*
 * Offers two interchangeable templates for the scene's audio player, alike in object name and
 * component. Template builds a player and copies the sound bank's clips into it, while Silent
 * leaves the clips unassigned. The bank is read inside Build, so choosing Silent never touches it
 * from here.
 */
using GrovePop.Engine;

namespace GrovePop;

/// <summary>The audio player every scene carries, its clips taken from the synthesized sound bank.</summary>
public static class AudioPlayerTemplate
{
    /// <summary>
    /// Build is passed as a delegate, not called, so initialising this class does not ask
    /// GameAssets for its sounds. That happens when the template is instantiated.
    /// </summary>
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

    /// <summary>
    /// Copies clip by clip between properties of the same name. A sound added to the bank and the
    /// player also needs a line here; without it the player's property keeps its initial value and
    /// nothing reports the gap.
    /// </summary>
    private static void Fill(AudioClipManager player, SoundBank bank)
    {
        player.MenuMusic = bank.MenuMusic;
        player.GameMusic = bank.GameMusic;
        player.SfxButtonRelease = bank.SfxButtonRelease;
        player.SfxFireBall = bank.SfxFireBall;
        player.SfxSwap = bank.SfxSwap;
        player.SfxDrop = bank.SfxDrop;
        player.SfxReadyGo = bank.SfxReadyGo;
        player.SfxThrow = bank.SfxThrow;
        player.SfxCatch = bank.SfxCatch;
        player.SfxPop = bank.SfxPop;
        player.SfxMetalPop = bank.SfxMetalPop;
        player.SfxBounce = bank.SfxBounce;
        player.SfxStar = bank.SfxStar;
        player.SfxTallyStar = bank.SfxTallyStar;
        player.SfxPopupApprear = bank.SfxPopupApprear;
        player.SfxMama = bank.SfxMama;
        player.SfxAnimalFly = bank.SfxAnimalFly;
        player.SfxFirework = bank.SfxFirework;
        player.SfxBg = bank.SfxBg;
        player.SfxWin = bank.SfxWin;
        player.SfxLose = bank.SfxLose;
        player.SfxWalnut = bank.SfxWalnut;
        player.SfxFreeAnimal = bank.SfxFreeAnimal;
        player.SfxIceBreak = bank.SfxIceBreak;
        player.SfxClickPlayGame = bank.SfxClickPlayGame;
        player.SfxBomb = bank.SfxBomb;
        player.SfxOwls = bank.SfxOwls;
        player.SfxDuckBounce = bank.SfxDuckBounce;
        player.SfxBucketBounce = bank.SfxBucketBounce;
        player.SfxThunder = bank.SfxThunder;
        player.SfxShowBounce = bank.SfxShowBounce;
    }
}
