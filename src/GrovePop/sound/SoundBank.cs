using System.Collections.Concurrent;

namespace GrovePop.Sound;

/// <summary>
/// Every sound of the game, synthesized at start-up: the two music loops and the effects, each reached by
/// its field (arrays where the player indexes them). <see cref="Synthesize"/> makes them
/// all, spread over the machine's cores.
/// </summary>
public sealed class SoundBank
{
    private readonly IReadOnlyDictionary<string, AudioClip[]> _clips;

    private SoundBank(IReadOnlyDictionary<string, AudioClip[]> clips, IReadOnlyList<AudioClip> all) => (_clips, AllClips) = (clips, all);

    /// <summary>A bank of no sounds, for a run that makes none.</summary>
    public static SoundBank Empty { get; } = new(new Dictionary<string, AudioClip[]>(), Array.Empty<AudioClip>());

    /// <summary>A bank of the given clips by their fields' names, as a test names a few.</summary>
    public static SoundBank Of(params (string Field, AudioClip[] Clips)[] clips) =>
        new(clips.ToDictionary(c => c.Field, c => c.Clips), clips.SelectMany(c => c.Clips).ToArray());

    public AudioClip? MenuMusic => One("menuMusic");
    public AudioClip? GameMusic => One("gameMusic");
    public AudioClip? SfxButtonRelease => One("sfxButtonRelease");
    public AudioClip? SfxFireBall => One("sfxFireBall");
    public AudioClip? SfxSwap => One("sfxSwap");
    public AudioClip? SfxDrop => One("sfxDrop");
    public AudioClip? SfxReadyGo => One("sfxReadyGo");
    public AudioClip? SfxThrow => One("sfxThrow");
    public AudioClip? SfxCatch => One("sfxCatch");
    public AudioClip[] SfxPop => Many("sfxPop");
    public AudioClip? SfxMetalPop => One("sfxMetalPop");
    public AudioClip? SfxBounce => One("sfxBounce");
    public AudioClip? SfxStar => One("sfxStar");
    public AudioClip[] SfxTallyStar => Many("sfxTallyStar");
    public AudioClip? SfxPopupAppear => One("sfxPopupAppear");
    public AudioClip[] SfxMama => Many("sfxMama");
    public AudioClip? SfxAnimalFly => One("sfxAnimalFly");
    public AudioClip[] SfxFirework => Many("sfxFirework");
    public AudioClip[] SfxBg => Many("sfxBg");
    public AudioClip? SfxWin => One("sfxWin");
    public AudioClip? SfxLose => One("sfxLose");
    public AudioClip[] SfxWalnut => Many("sfxWalnut");
    public AudioClip? SfxFreeAnimal => One("sfxFreeAnimal");
    public AudioClip? SfxIceBreak => One("sfxIceBreak");
    public AudioClip? SfxClickPlayGame => One("sfxClickPlayGame");
    public AudioClip? SfxBomb => One("sfxBomb");
    public AudioClip[] SfxOwls => Many("sfxOwls");
    public AudioClip? SfxDuckBounce => One("sfxDuckBounce");
    public AudioClip[] SfxBucketBounce => Many("sfxBucketBounce");
    public AudioClip? SfxThunder => One("sfxThunder");
    public AudioClip? SfxShowBounce => One("sfxShowBounce");

    /// <summary>Every clip, in the order of the fields, array elements in index order.</summary>
    public IReadOnlyList<AudioClip> AllClips { get; }

    private AudioClip? One(string field) => _clips.TryGetValue(field, out var clips) && clips.Length > 0 ? clips[0] : null;

    private AudioClip[] Many(string field) => _clips.TryGetValue(field, out var clips) ? clips : Array.Empty<AudioClip>();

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
