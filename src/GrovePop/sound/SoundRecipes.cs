using System.Runtime;

namespace GrovePop.Sound;

/// <summary>
/// Every clip the game's audio player holds, by its field, with the level each is mastered to: the small
/// sounds that repeat all through a level sit well below the rare, celebratory ones.
/// </summary>
internal static class SoundRecipes
{
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        Music("menuMusic", MenuTheme.Render),
        Music("gameMusic", GameTheme.Render),
        One("sfxButtonRelease", InterfaceSounds.ButtonRelease, 0.45f),
        One("sfxFireBall", BlastSounds.FireBall, 0.75f),
        One("sfxSwap", BubbleSounds.Swap, 0.45f),
        One("sfxDrop", BubbleSounds.Drop, 0.4f),
        One("sfxReadyGo", InterfaceSounds.ReadyGo, 0.75f),
        One("sfxThrow", BubbleSounds.Throw, 0.5f),
        One("sfxCatch", BubbleSounds.Catch, 0.5f),
        Many("sfxPop", 0.6f, BubbleSounds.Pop),
        One("sfxMetalPop", BubbleSounds.MetalPop, 0.55f),
        One("sfxBounce", BubbleSounds.Bounce, 0.4f),
        One("sfxStar", InterfaceSounds.Star, 0.6f),
        Many("sfxTallyStar", 0.65f, () => InterfaceSounds.TallyStar(0), () => InterfaceSounds.TallyStar(1),
            () => InterfaceSounds.TallyStar(2)),
        One("sfxPopupAppear", InterfaceSounds.PopupAppear, 0.55f),
        Many("sfxMama", 0.55f, CreatureSounds.MamaHappy, CreatureSounds.MamaSad),
        One("sfxAnimalFly", CreatureSounds.AnimalFly, 0.55f),
        Many("sfxFirework", 0.7f, BlastSounds.FireworkBurst, BlastSounds.FireworkShootUp),
        Many("sfxBg", 0.4f, CreatureSounds.Forest),
        One("sfxWin", InterfaceSounds.Win, 0.8f),
        One("sfxLose", InterfaceSounds.Lose, 0.7f),
        Many("sfxWalnut", 0.6f, BubbleSounds.WalnutHit, BubbleSounds.WalnutCrack),
        One("sfxFreeAnimal", CreatureSounds.FreeAnimal, 0.6f),
        One("sfxIceBreak", BubbleSounds.IceBreak, 0.6f),
        One("sfxClickPlayGame", InterfaceSounds.ClickPlayGame, 0.6f),
        One("sfxBomb", BlastSounds.Bomb, 0.9f),
        Many("sfxOwls", 0.6f, CreatureSounds.OwlPop, CreatureSounds.OwlFreed, CreatureSounds.OwlRescue),
        One("sfxDuckBounce", CreatureSounds.DuckBounce, 0.5f),
        Many("sfxBucketBounce", 0.55f, CreatureSounds.BucketBounce),
        One("sfxThunder", BlastSounds.Thunder, 0.85f),
        One("sfxShowBounce", CreatureSounds.ShowBounce, 0.55f),
    ];

    // A loop takes far longer to make than all the effects together and is needed only when it plays.
    private static SoundRecipe Music(string field, Func<string, AudioClip> render) =>
        new(field, false, [name => AudioClip.Deferred(name, () => RenderAndTidy(render, name), Synth.SampleRate, 2)]);

    // Making a loop leaves several times its size in working buffers, which the runtime would otherwise keep.
    private static short[] RenderAndTidy(Func<string, AudioClip> render, string name)
    {
        var samples = render(name).Samples;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return samples;
    }

    private static SoundRecipe One(string field, Func<float[]> render, float peak) =>
        new(field, false, [name => Mastering.Effect(name, render(), peak)]);

    private static SoundRecipe Many(string field, float peak, params Func<float[]>[] renders) =>
        new(field, true, renders.Select(render => (Func<string, AudioClip>)(name => Mastering.Effect(name, render(), peak))).ToArray());
}
