using System.Collections.Concurrent;
using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// Every sound of the game, synthesized at start-up: the two music loops and the effects, under the names
/// of the audio player's fields (arrays where the player indexes them). <see cref="Synthesize"/> makes them
/// all, spread over the machine's cores.
/// </summary>
public sealed class SoundBank
{
    private SoundBank(IReadOnlyDictionary<string, AudioClip[]> clips, IReadOnlyList<AudioClip> all)
    {
        menuMusic = clips["menuMusic"][0];
        gameMusic = clips["gameMusic"][0];
        sfxButtonRelease = clips["sfxButtonRelease"][0];
        sfxFireBall = clips["sfxFireBall"][0];
        sfxSwap = clips["sfxSwap"][0];
        sfxDrop = clips["sfxDrop"][0];
        sfxReadyGo = clips["sfxReadyGo"][0];
        sfxThrow = clips["sfxThrow"][0];
        sfxCatch = clips["sfxCatch"][0];
        sfxPop = clips["sfxPop"];
        sfxMetalPop = clips["sfxMetalPop"][0];
        sfxBounce = clips["sfxBounce"][0];
        sfxStar = clips["sfxStar"][0];
        sfxTallyStar = clips["sfxTallyStar"];
        sfxPopupApprear = clips["sfxPopupApprear"][0];
        sfxMama = clips["sfxMama"];
        sfxAnimalFly = clips["sfxAnimalFly"][0];
        sfxFirework = clips["sfxFirework"];
        sfxBg = clips["sfxBg"];
        sfxWin = clips["sfxWin"][0];
        sfxLose = clips["sfxLose"][0];
        sfxWalnut = clips["sfxWalnut"];
        sfxFreeAnimal = clips["sfxFreeAnimal"][0];
        sfxIceBreak = clips["sfxIceBreak"][0];
        sfxClickPlayGame = clips["sfxClickPlayGame"][0];
        sfxBomb = clips["sfxBomb"][0];
        sfxOwls = clips["sfxOwls"];
        sfxDuckBounce = clips["sfxDuckBounce"][0];
        sfxBucketBounce = clips["sfxBucketBounce"];
        sfxThunder = clips["sfxThunder"][0];
        sfxShowBounce = clips["sfxShowBounce"][0];
        AllClips = all;
    }

    public AudioClip menuMusic { get; }

    public AudioClip gameMusic { get; }

    public AudioClip sfxButtonRelease { get; }

    public AudioClip sfxFireBall { get; }

    public AudioClip sfxSwap { get; }

    public AudioClip sfxDrop { get; }

    public AudioClip sfxReadyGo { get; }

    public AudioClip sfxThrow { get; }

    public AudioClip sfxCatch { get; }

    public AudioClip[] sfxPop { get; }

    public AudioClip sfxMetalPop { get; }

    public AudioClip sfxBounce { get; }

    public AudioClip sfxStar { get; }

    public AudioClip[] sfxTallyStar { get; }

    public AudioClip sfxPopupApprear { get; }

    public AudioClip[] sfxMama { get; }

    public AudioClip sfxAnimalFly { get; }

    public AudioClip[] sfxFirework { get; }

    public AudioClip[] sfxBg { get; }

    public AudioClip sfxWin { get; }

    public AudioClip sfxLose { get; }

    public AudioClip[] sfxWalnut { get; }

    public AudioClip sfxFreeAnimal { get; }

    public AudioClip sfxIceBreak { get; }

    public AudioClip sfxClickPlayGame { get; }

    public AudioClip sfxBomb { get; }

    public AudioClip[] sfxOwls { get; }

    public AudioClip sfxDuckBounce { get; }

    public AudioClip[] sfxBucketBounce { get; }

    public AudioClip sfxThunder { get; }

    public AudioClip sfxShowBounce { get; }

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
