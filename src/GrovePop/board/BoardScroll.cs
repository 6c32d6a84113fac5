using System.Collections;

namespace GrovePop.Board;

/// <summary>
/// The scroll that keeps the lowest row at a fixed height once the board is more than eight rows tall.
/// It waits for the pops of the pass to begin, moves a fixed step per frame, snaps to its destination,
/// and then lets the player fire again.
/// </summary>
internal sealed class BoardScroll
{
    private readonly BubbleBoard _board;

    // Seconds to wait before the next scroll starts.
    private float _delay;

    public BoardScroll(BubbleBoard board) => _board = board;

    public bool IsMoving { get; private set; }

    public void WaitBefore(float seconds) => _delay = seconds;

    /// <summary>Where the board's origin must stand for its lowest row <paramref name="lowestRow"/>, the eighth row's height being <paramref name="botLimit"/>.</summary>
    public static float Destination(int lowestRow, float botLimit, float rowHeight)
    {
        var rise = rowHeight * lowestRow;
        return rise < BoardGrid.TopLimit - botLimit
            ? BoardGrid.TopLimit
            : botLimit + rise;
    }

    public IEnumerator UpdateMoving()
    {
        var board = _board;
        var t = board.BoardTransform;
        IsMoving = true;
        var destination = Destination(board.LowestRow, board.Level.BotLimit, board.Metrics.RowHeight);
        var remaining = t.Position.Y - destination;
        if (remaining == 0)
        {
            Settle();
            yield break;
        }
        yield return Wait.Seconds(_delay);
        _delay = 0;
        while (Math.Abs(remaining) > BubbleBoard.ScrollStep)
        {
            var p = t.Position;
            p.Y += remaining > 0 ? -BubbleBoard.ScrollStep : BubbleBoard.ScrollStep;
            t.Position = p;
            remaining = p.Y - destination;
            yield return null;
        }
        var end = t.Position;
        end.Y = destination;
        t.Position = end;
        board.UpdateBoardedBubbles();
        Settle();
    }

    private void Settle()
    {
        IsMoving = false;
        _board.Level.ShotSettled();
    }
}
