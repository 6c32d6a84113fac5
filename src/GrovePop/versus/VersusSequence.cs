using GrovePop.Board;
using GrovePop.Level;

namespace GrovePop.Versus;

/// <summary>
/// What a round deals both boards, from one seed: the launcher's bubbles in order and the rows the top lets
/// down in order. Each board draws at its own pace, so neither is dealt a luckier hand.
/// </summary>
public sealed class VersusSequence
{
    private readonly RandomSource _bubbles;
    private readonly RandomSource _rows;
    private readonly List<int> _dealt = new();
    private readonly List<int> _rowColours = new();
    private readonly int[]? _fixedBubbles;
    private readonly int[]? _fixedRows;

    public VersusSequence(int seed)
    {
        _bubbles = new RandomSource(seed);
        _rows = new RandomSource(unchecked(seed * 31 + 17));
    }

    /// <summary>A deal written out: the launcher's colours and the new rows' colours, each list dealt over and over.</summary>
    public VersusSequence(int[] bubbles, int[] rowColours) : this(0)
    {
        _fixedBubbles = bubbles;
        _fixedRows = rowColours;
    }

    /// <summary>The colour of the launcher bubble numbered <paramref name="index"/> from 0.</summary>
    public int Bubble(int index)
    {
        if (_fixedBubbles != null) return _fixedBubbles[index % _fixedBubbles.Length];
        while (_dealt.Count <= index) _dealt.Add(NextColour(_bubbles));
        return _dealt[index];
    }

    /// <summary>The colour of column <paramref name="column"/> in the new row numbered <paramref name="row"/> from 0.</summary>
    public int RowBubble(int row, int column)
    {
        var index = row * BoardGrid.Columns + column;
        if (_fixedRows != null) return _fixedRows[index % _fixedRows.Length];
        while (_rowColours.Count <= index) _rowColours.Add(NextColour(_rows));
        return _rowColours[index];
    }

    private static int NextColour(RandomSource random) => BubbleKind.Red + random.Range(0, BubbleKind.Purple);
}
