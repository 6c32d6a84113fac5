namespace GrovePop.Engine;

/// <summary>
/// A small PCG-32 generator: the same seed gives the same numbers on every runtime and platform, which
/// the runtime's own generator does not promise.
/// </summary>
public sealed class RandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    // The stream constant of the reference generator's demo (sequence 54), so its published outputs check ours.
    private const ulong Increment = (54UL << 1) | 1UL;
    private const float FloatScale = 1f / ((1 << 24) - 1);

    private ulong _state;

    public RandomSource(int seed) => Seed(seed);

    /// <summary>The generator's whole state: setting it back replays the same numbers from there on.</summary>
    public ulong State
    {
        get => _state;
        set => _state = value;
    }

    public void Seed(int seed)
    {
        _state = 0;
        NextUInt();
        _state += (ulong)(uint)seed;
        NextUInt();
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) * FloatScale;

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform in [min, max), max excluded; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return (int)(min + (long)NextBelow((uint)((long)max - min)));
    }

    public uint NextUInt()
    {
        var old = _state;
        _state = old * Multiplier + Increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    // Lemire's multiply-and-reject: unbiased for every bound.
    private uint NextBelow(uint bound)
    {
        var product = (ulong)NextUInt() * bound;
        var low = (uint)product;
        if (low < bound)
        {
            var threshold = (uint)-bound % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }
}
