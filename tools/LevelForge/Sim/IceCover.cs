using GrovePop.Board.Rules;

namespace GrovePop.LevelForge;

/// <summary>
/// The frozen bubbles whose colour a playtester takes for unknown: those frozen in the design, until a shot
/// lands on or beside them and the ice visibly breaks.
/// </summary>
public sealed class IceCover
{
    private readonly bool[] _covered;

    public IceCover(Board board, BoardModel model)
    {
        _covered = new bool[model.Rows * BoardModel.Width];
        foreach (var cell in board.Occupied())
            if (board[cell].Frozen) _covered[BoardModel.Index(cell.Col, cell.Row)] = true;
    }

    public void Uncover(BoardModel model, int shot)
    {
        _covered[shot] = false;
        foreach (var n in model.NeighboursOf(shot))
            if (n >= 0) _covered[n] = false;
    }

    public void Conceal(BoardModel view)
    {
        for (var i = 0; i < _covered.Length; i++)
            if (_covered[i]) view.Conceal(i);
    }
}
