using GrovePop.Board;
using GrovePop.Board.Rules;
using GrovePop.Level;
using GrovePop.Play.Autoplay;

namespace GrovePop.Versus;

/// <summary>
/// One side's honeycomb in a versus round, played by the board model's own rules. A new row from the top
/// moves every bubble down a row, and on a honeycomb that also moves it half a bubble sideways: the model
/// keeps its row parity fixed, so the board is held mirrored every other row and the mirror is undone at
/// the edge (aim angles in, cell positions out). Positions are in the board's own world units: the
/// launcher at (0, -5), the top at <see cref="PlayField.TopLimit"/>.
/// </summary>
public sealed class VersusBoard
{
    private readonly BoardModel _empty = new(VersusRules.BoardRows, LevelType.ClearBoard, 0);
    private readonly List<Vector2> _track = new();
    private readonly List<int> _candidates = new();
    private readonly int[] _byOrder = new int[VersusRules.BoardRows * BoardModel.Width];
    private readonly int[] _orderKeys = new int[VersusRules.BoardRows * BoardModel.Width];
    private BoardModel _model = new(VersusRules.BoardRows, LevelType.ClearBoard, 0);
    private BoardModel _spare = new(VersusRules.BoardRows, LevelType.ClearBoard, 0);

    public static PlayField Field => VersusRules.Field;

    /// <summary>The cells as the rules see them; read positions through <see cref="CellPosition"/>.</summary>
    public BoardModel Model => _model;

    /// <summary>Whether the model's columns run right to left on screen.</summary>
    public bool Mirrored { get; private set; }

    public bool IsClear => _model.Count == 0;

    /// <summary>Whether a bubble has come down to the launcher line.</summary>
    public bool CrossedLine
    {
        get
        {
            for (var i = VersusRules.LossRow * BoardModel.Width; i < VersusRules.BoardRows * BoardModel.Width; i++)
                if (_model.IsOccupied(i)) return true;
            return false;
        }
    }

    /// <summary>Where the last traced shot went, in board units on screen: its wall turns, then where it stopped.</summary>
    public IReadOnlyList<Vector2> Track => _track;

    public void Reset(IReadOnlyList<LayoutCell> layout)
    {
        _model.CopyFrom(_empty);
        Mirrored = false;
        foreach (var cell in layout) _model.Place(cell.Column, cell.Row, cell.Kind, cell.Colour, cell.Frozen);
    }

    public void CopyFrom(VersusBoard other)
    {
        _model.CopyFrom(other._model);
        Mirrored = other.Mirrored;
    }

    /// <summary>The model's angle for a shot aimed <paramref name="angle"/> degrees on screen, and back.</summary>
    public double ModelAngle(double angle) => Mirrored ? 180 - angle : angle;

    public Vector2 CellPosition(int index)
    {
        var row = BoardModel.RowOf(index);
        var x = Field.CellX(BoardModel.ColumnOf(index), row);
        return new Vector2((float)(Mirrored ? -x : x), (float)Field.CellY(Field.TopLimit, row));
    }

    /// <summary>Flies a shot on screen at <paramref name="angle"/> degrees; false when it would not land (nothing is changed).</summary>
    public bool TryTrace(double angle, out ShotPath path)
    {
        var (vx, vy) = PlayField.Velocity(ModelAngle(angle));
        if (!ShotTracer.TryTrace(_model, Field, vx, vy, fireball: false, out path, _track)) return false;
        if (Mirrored)
            for (var i = 0; i < _track.Count; i++) _track[i] = new Vector2(-_track[i].X, _track[i].Y);
        return true;
    }

    /// <summary>Settles a traced shot of <paramref name="colour"/> into the board.</summary>
    public ShotOutcome Land(in ShotPath path, int colour) => _model.Shoot(path, colour);

    /// <summary>Lets a full new row down from the top, its colours given left to right on screen.</summary>
    public void LetDownRow(Func<int, int> colourOfColumn)
    {
        _spare.CopyFrom(_empty);
        var count = 0;
        for (var i = 0; i < (VersusRules.BoardRows - 1) * BoardModel.Width; i++)
        {
            if (!_model.IsOccupied(i)) continue;
            _byOrder[count] = i;
            _orderKeys[count++] = _model.OrderAt(i);
        }
        Array.Sort(_orderKeys, _byOrder, 0, count);
        for (var k = 0; k < count; k++)
        {
            var i = _byOrder[k];
            var col = BoardGrid.LastColumn - BoardModel.ColumnOf(i);
            _spare.Place(col, BoardModel.RowOf(i) + 1, _model.KindAt(i), _model.ColourAt(i), _model.IsFrozen(i));
        }
        Mirrored = !Mirrored;
        for (var screenCol = 0; screenCol < BoardModel.Width; screenCol++)
        {
            var colour = colourOfColumn(screenCol);
            _spare.Place(Mirrored ? BoardGrid.LastColumn - screenCol : screenCol, 0, colour, colour, false);
        }
        (_model, _spare) = (_spare, _model);
    }

    /// <summary>
    /// Hangs <paramref name="count"/> junk bubbles under the board: in the free cells next to its bubbles,
    /// lowest first, chosen at random among equals, as many as one pass finds before the next pass hangs the
    /// rest under those. The cells taken go into <paramref name="placed"/>.
    /// </summary>
    public void AddJunk(int count, RandomSource random, List<int> placed)
    {
        placed.Clear();
        while (placed.Count < count && FindJunkCells() > 0)
            while (placed.Count < count && _candidates.Count > 0)
            {
                var lowest = BoardModel.RowOf(_candidates[^1]);
                var first = _candidates.Count - 1;
                while (first > 0 && BoardModel.RowOf(_candidates[first - 1]) == lowest) first--;
                var pick = random.Range(first, _candidates.Count);
                var cell = _candidates[pick];
                _candidates.RemoveAt(pick);
                var colour = BubbleKind.Red + random.Range(0, BubbleKind.Purple);
                _model.Place(BoardModel.ColumnOf(cell), lowest, colour, colour, false);
                placed.Add(cell);
            }
    }

    // Free cells that touch a bubble (or the top), in rising rows.
    private int FindJunkCells()
    {
        _candidates.Clear();
        for (var i = 0; i < VersusRules.BoardRows * BoardModel.Width; i++)
        {
            if (_model.IsOccupied(i)) continue;
            var hangs = BoardModel.RowOf(i) == 0;
            foreach (var n in _model.NeighboursOf(i))
                if (n >= 0 && _model.IsOccupied(n)) hangs = true;
            if (hangs) _candidates.Add(i);
        }
        return _candidates.Count;
    }
}
