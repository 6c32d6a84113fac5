namespace GrovePop.LevelForge;

/// <summary>
/// Deals choices so that nothing comes back soon: it draws from a shuffled pile of what is allowed,
/// skipping the last few dealt.
/// </summary>
public sealed class Deck<T> where T : struct, Enum
{
    private readonly ForgeRandom _random;
    private readonly int _memory;
    private readonly List<T> _recent = new();
    private readonly List<T> _pile = new();

    public Deck(ForgeRandom random, int memory)
    {
        _random = random;
        _memory = memory;
    }

    public T Draw(IReadOnlyCollection<T> allowed)
    {
        var fresh = _pile.Where(allowed.Contains).Where(item => !_recent.Contains(item)).ToList();
        if (fresh.Count == 0)
        {
            _pile.Clear();
            _pile.AddRange(allowed);
            _random.Shuffle(_pile);
            fresh = _pile.Where(item => !_recent.Contains(item)).ToList();
            if (fresh.Count == 0) fresh = _pile.ToList();
        }
        var item = fresh[0];
        _pile.Remove(item);
        _recent.Add(item);
        if (_recent.Count > Math.Min(_memory, allowed.Count - 1)) _recent.RemoveAt(0);
        return item;
    }
}
