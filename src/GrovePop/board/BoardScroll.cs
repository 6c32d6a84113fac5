using System.Collections;

namespace GrovePop;

/// <summary>
/// The scroll that keeps the lowest row at a fixed height once the board is more than eight rows tall.
/// It waits for the pops of the pass to begin, moves a fixed step per frame, snaps to its destination,
/// and then lets the player fire again.
/// </summary>
internal sealed class BoardScroll
{
    private readonly BubbleBoard _board;

    public BoardScroll(BubbleBoard board) => _board = board;

    /// <summary>Where the board's origin must stand for its lowest row <paramref name="lowestRow"/>, the eighth row's height being <paramref name="botLimit"/>.</summary>
    public static float Destination(int lowestRow, float botLimit)
    {
        var rise = GameConstants.BubbleRadiusY * lowestRow;
        return rise < GameplayController.TopLimit - botLimit
            ? GameplayController.TopLimit
            : botLimit + rise;
    }

    public IEnumerator UpdateMoving()
    {
        var board = _board;
        var t = board.BoardTransform;
        board.Moving = true;
        var destination = Destination(board.LowestBubbleY, board.GameplayController.BotLimit);
        var remaining = t.Position.Y - destination;
        if (remaining == 0)
        {
            Settle();
            yield break;
        }
        yield return Wait.Seconds(board.MovingDelay);
        board.MovingDelay = 0;
        while (Math.Abs(remaining) > board.MovingSpeed)
        {
            var p = t.Position;
            p.Y += remaining > 0 ? -board.MovingSpeed : board.MovingSpeed;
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
        _board.Moving = false;
        _board.GameplayController.ShotSettled();
    }
}
