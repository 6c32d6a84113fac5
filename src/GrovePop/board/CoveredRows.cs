namespace GrovePop.Board;

/// <summary>
/// Keeps what hangs above the playfield's top out of sight while the board rests. The level's top bar
/// covers that part of a tall board, but rows overlap a little, so the row just above the top would show
/// its lower edge under the bar. It is drawn again as soon as the board moves, sliding under the bar as it
/// goes, and a bubble leaving the board (popping, falling) is drawn whatever its height. A big animal spans
/// three rows: it shows while any of its cells is in view, reaching under the bar with the rest. The board
/// calls <see cref="Refresh"/> at the start of its every frame tick.
/// </summary>
internal sealed class CoveredRows
{
    private readonly BubbleBoard _board;
    private readonly List<OpacityGroup> _hidden = new(64);

    // What the hidden set was worked out for: a board that has not moved or changed keeps it.
    private bool _resting;
    private float _boardY = float.NaN;
    private int _children = -1;
    private int _cells = -1;

    public CoveredRows(BubbleBoard board) => _board = board;

    /// <param name="resting">play is on and the board is not scrolling</param>
    public void Refresh(bool resting)
    {
        var board = _board.BoardTransform;
        var children = board.ChildCount;
        var cells = _board.GetBubbleList().Count;
        var y = board.Position.Y;
        if (resting == _resting && y == _boardY && children == _children && cells == _cells) return;
        _resting = resting;
        _boardY = y;
        _children = children;
        _cells = cells;
        ShowAll();
        if (!resting) return;
        for (var i = 0; i < children; i++)
        {
            var child = board.GetChild(i).Owner;
            if (IsCovered(child, y)) Hide(child);
        }
    }

    private bool IsCovered(SceneObject child, float boardY)
    {
        var rowHeight = _board.Metrics.RowHeight;
        float height;
        if (child.GetComponent<Bubble>() is { } bubble)
        {
            if (!bubble.IsInBoard || bubble.MarkedToKill) return false;
            // Hiding an animal with a cell in view would leave a cell that stops shots with nothing drawn on it.
            var row = bubble.IsRootBigAnimal ? bubble.PositionY + 1 : bubble.PositionY;
            height = boardY + _board.CellPosition(bubble.PositionX, row, 0).Y;
        }
        else height = boardY + child.Transform.LocalPosition.Y;
        // At rest every row stands a whole number of rows from the top, so half a row tells them apart.
        return height > BoardGrid.TopLimit + rowHeight / 2;
    }

    private void Hide(SceneObject child)
    {
        var group = child.GetComponent<OpacityGroup>() ?? child.AddComponent<OpacityGroup>();
        if (group.Opacity <= 0) return;
        group.Opacity = 0;
        _hidden.Add(group);
    }

    private void ShowAll()
    {
        foreach (var group in _hidden) group.Opacity = 1;
        _hidden.Clear();
    }
}
