namespace GrovePop.Engine;

/// <summary>
/// The game's random numbers. Each thread has its own generator, seeded unpredictably until
/// <see cref="Seed"/> is called (the host's --seed, or a test).
/// </summary>
public static class Rand
{
    [ThreadStatic] private static RandomSource? _source;

    private static RandomSource Source => _source ??= new RandomSource(System.Random.Shared.Next());

    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>The generator's state, to play the same numbers again from a point (a level's replay).</summary>
    public static ulong State
    {
        get => Source.State;
        set => Source.State = value;
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value => Source.Value;

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>Uniform in [min, max), max excluded; min when the range is empty.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);
}
