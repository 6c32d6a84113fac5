using System.Collections.Concurrent;

namespace GrovePop.Sound;

/// <summary>
/// Every sound of the game, synthesized at start-up: the two music loops and the effects, under the names
/// of the audio player's fields (arrays where the player indexes them). <see cref="Synthesize"/> makes them
/// all, spread over the machine's cores.
/// </summary>
public sealed class SoundBank
{
    private SoundBank(IReadOnlyDictionary<string, AudioClip[]> clips, IReadOnlyList<AudioClip> all)
    {
        MenuMusic = clips["menuMusic"][0];
        GameMusic = clips["gameMusic"][0];
        SfxButtonRelease = clips["sfxButtonRelease"][0];
        SfxFireBall = clips["sfxFireBall"][0];
        SfxSwap = clips["sfxSwap"][0];
        SfxDrop = clips["sfxDrop"][0];
        SfxReadyGo = clips["sfxReadyGo"][0];
        SfxThrow = clips["sfxThrow"][0];
        SfxCatch = clips["sfxCatch"][0];
        SfxPop = clips["sfxPop"];
        SfxMetalPop = clips["sfxMetalPop"][0];
        SfxBounce = clips["sfxBounce"][0];
        SfxStar = clips["sfxStar"][0];
        SfxTallyStar = clips["sfxTallyStar"];
        SfxPopupApprear = clips["sfxPopupApprear"][0];
        SfxMama = clips["sfxMama"];
        SfxAnimalFly = clips["sfxAnimalFly"][0];
        SfxFirework = clips["sfxFirework"];
        SfxBg = clips["sfxBg"];
        SfxWin = clips["sfxWin"][0];
        SfxLose = clips["sfxLose"][0];
        SfxWalnut = clips["sfxWalnut"];
        SfxFreeAnimal = clips["sfxFreeAnimal"][0];
        SfxIceBreak = clips["sfxIceBreak"][0];
        SfxClickPlayGame = clips["sfxClickPlayGame"][0];
        SfxBomb = clips["sfxBomb"][0];
        SfxOwls = clips["sfxOwls"];
        SfxDuckBounce = clips["sfxDuckBounce"][0];
        SfxBucketBounce = clips["sfxBucketBounce"];
        SfxThunder = clips["sfxThunder"][0];
        SfxShowBounce = clips["sfxShowBounce"][0];
        AllClips = all;
    }

    public AudioClip MenuMusic { get; }

    public AudioClip GameMusic { get; }

    public AudioClip SfxButtonRelease { get; }

    public AudioClip SfxFireBall { get; }

    public AudioClip SfxSwap { get; }

    public AudioClip SfxDrop { get; }

    public AudioClip SfxReadyGo { get; }

    public AudioClip SfxThrow { get; }

    public AudioClip SfxCatch { get; }

    public AudioClip[] SfxPop { get; }

    public AudioClip SfxMetalPop { get; }

    public AudioClip SfxBounce { get; }

    public AudioClip SfxStar { get; }

    public AudioClip[] SfxTallyStar { get; }

    public AudioClip SfxPopupApprear { get; }

    public AudioClip[] SfxMama { get; }

    public AudioClip SfxAnimalFly { get; }

    public AudioClip[] SfxFirework { get; }

    public AudioClip[] SfxBg { get; }

    public AudioClip SfxWin { get; }

    public AudioClip SfxLose { get; }

    public AudioClip[] SfxWalnut { get; }

    public AudioClip SfxFreeAnimal { get; }

    public AudioClip SfxIceBreak { get; }

    public AudioClip SfxClickPlayGame { get; }

    public AudioClip SfxBomb { get; }

    public AudioClip[] SfxOwls { get; }

    public AudioClip SfxDuckBounce { get; }

    public AudioClip[] SfxBucketBounce { get; }

    public AudioClip SfxThunder { get; }

    public AudioClip SfxShowBounce { get; }

    /// <summary>Every clip, in the order of the fields, array elements in index order.</summary>
    public IReadOnlyList<AudioClip> AllClips { get; }

    public static SoundBank Synthesize()
    {
        var jobs = SoundRecipes.All
            .SelectMany(recipe => recipe.Makers.Select((make, index) => (recipe, index, make)))
            .ToArray();
        var made = new AudioClip[jobs.Length];
        // One job at a time per worker, so the two long music loops start at once on their own cores.
        var queue = Partitioner.Create(Enumerable.Range(0, jobs.Length), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, j => made[j] = jobs[j].make(jobs[j].recipe.ClipName(jobs[j].index)));

        var clips = SoundRecipes.All.ToDictionary(
            recipe => recipe.Field,
            recipe => made.Where((_, j) => jobs[j].recipe == recipe).ToArray());
        return new SoundBank(clips, made);
    }

    /// <summary>Synthesizes every sound and writes each clip to <paramref name="folder"/> as NAME.wav.</summary>
    /// <returns>The files written.</returns>
    public static IReadOnlyList<string> WriteAll(string folder) => Synthesize().WriteWavFiles(folder);

    public IReadOnlyList<string> WriteWavFiles(string folder)
    {
        Directory.CreateDirectory(folder);
        var paths = AllClips.Select(clip => Path.Combine(folder, clip.Name + ".wav")).ToArray();
        Parallel.For(0, paths.Length, i => WavWriter.Write(paths[i], AllClips[i]));
        return paths;
    }
}
