using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// Picks the colours of new shooter bubbles from the colours left on the board, weighted by how many
/// bubbles of each remain, and avoids the same colour twice in a row unless little else is left.
/// </summary>
internal sealed class ShooterColours
{
    public const int MaxDraws = 10;

    private readonly BubbleBoard _board;
    private readonly List<Bubble> _normal = new();

    // The colour last handed out to a shooter bubble.
    private int _lastColour = -1;

    public ShooterColours(BubbleBoard board) => _board = board;

    // The board bubbles whose colour is a plain one, in list order; the list is reused by the next call.
    private List<Bubble> GetNormalList()
    {
        _normal.Clear();
        foreach (var b in _board.Cells)
            if (BubbleKind.IsPlain(b.Color)) _normal.Add(b);
        return _normal;
    }

    public int GetRandomColour()
    {
        var candidates = GetNormalList();
        int c;
        if (candidates.Count == 0) c = Rand.Range(BubbleKind.Red, BubbleKind.Purple + 1);
        else
        {
            var draws = 0;
            do
            {
                c = candidates[Rand.Range(0, candidates.Count)].Color;
                draws++;
            } while (c == _lastColour && draws < MaxDraws);
        }
        if (c != _lastColour) _lastColour = c;
        return c;
    }
}
