namespace GrovePop.LevelForge;

/// <summary>
/// A PCG32 generator: the same seed gives the same numbers on every machine and runtime, which keeps the
/// level files reproducible byte for byte.
/// </summary>
public sealed class ForgeRandom
{
    public const ulong MasterSeed = 0x47726F7665506F70; // "GrovePop"

    private const ulong Multiplier = 6364136223846793005;
    private ulong _state;
    private readonly ulong _increment;

    public ForgeRandom(ulong seed, ulong stream)
    {
        _increment = (stream << 1) | 1;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    /// <summary>An independent stream for one level and one purpose.</summary>
    public static ForgeRandom For(int level, string purpose, int attempt = 0) =>
        new(MasterSeed ^ (ulong)level * 0x9E3779B97F4A7C15 ^ (ulong)attempt * 0xC2B2AE3D27D4EB4F, Hash(purpose));

    public uint NextUInt()
    {
        var old = _state;
        _state = old * Multiplier + _increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>Uniform in [0, max).</summary>
    public int Next(int max)
    {
        if (max <= 1) return 0;
        var limit = uint.MaxValue - uint.MaxValue % (uint)max;
        uint value;
        do value = NextUInt(); while (value >= limit);
        return (int)(value % (uint)max);
    }

    /// <summary>Uniform in [min, max], both included.</summary>
    public int Range(int min, int max) => min + Next(max - min + 1);

    public double NextDouble() => ((ulong)NextUInt() << 21 ^ NextUInt() >> 11) / (double)(1UL << 53);

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    public bool Chance(double probability) => NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static ulong Hash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var ch in text)
        {
            hash ^= ch;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
