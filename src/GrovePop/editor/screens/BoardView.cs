using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Level;

namespace GrovePop.Editor.Screens;

/// <summary>
/// The editor's honeycomb: a window of rows of the board, drawn with the bubbles' own pictures (a frozen
/// bubble in its ice look, a big animal as its figure over its cells, a tile's flower), empty cells as
/// outlines and the cells a problem names marked. It maps a canvas point to the cell under it.
/// </summary>
public sealed class BoardView
{
    public const int VisibleRows = 9;
    public const float CellWidth = 38f;
    public const float RowHeight = CellWidth * 0.88f;

    // A big animal's figure covers its root and the ring of body cells around it.
    private const float AnimalScale = 3.2f;

    private readonly Vector2 _topLeft;
    private readonly UiImage[,] _cells = new UiImage[VisibleRows, HexGrid.Columns];
    private readonly UiImage[,] _flowers = new UiImage[VisibleRows, HexGrid.Columns];
    private readonly UiImage[,] _marks = new UiImage[VisibleRows, HexGrid.Columns];
    private readonly UiImage[,] _figures = new UiImage[VisibleRows, HexGrid.Columns];

    public BoardView(SceneObject parent, Vector2 topLeftCentre)
    {
        _topLeft = topLeftCentre;
        var cells = new SceneObject("Cells", parent);
        var figures = new SceneObject("Figures", parent);
        var marks = new SceneObject("Marks", parent);
        for (var row = 0; row < VisibleRows; row++)
            for (var col = 0; col < HexGrid.Columns; col++)
            {
                var at = Centre(col, row);
                var size = new Vector2(CellWidth);
                _cells[row, col] = UiKit.Image($"Cell {col},{row}", cells, SpriteNames.EditorCell, size, at);
                _flowers[row, col] = UiKit.Image($"Flower {col},{row}", cells, SpriteNames.GoalFlower, size * 0.5f, at + new Vector2(0, -CellWidth * 0.3f));
                _figures[row, col] = UiKit.Image($"Figure {col},{row}", figures, null, size * AnimalScale, at);
                _marks[row, col] = UiKit.Image($"Mark {col},{row}", marks, SpriteNames.EditorMark, size, at);
            }
    }

    /// <summary>The board row shown at the top of the window.</summary>
    public int FirstRow { get; private set; }

    public static int LastFirstRow => LevelDraft.MaxRows - VisibleRows;

    public bool ScrollTo(int firstRow)
    {
        var clamped = Math.Clamp(firstRow, 0, LastFirstRow);
        if (clamped == FirstRow) return false;
        FirstRow = clamped;
        return true;
    }

    /// <summary>The board's cell under a canvas point, or null when the point is off the board.</summary>
    public Cell? CellAt(Vector2 canvas)
    {
        var shown = (int)MathF.Round((_topLeft.Y - canvas.Y) / RowHeight);
        if (shown is < 0 or >= VisibleRows) return null;
        var row = FirstRow + shown;
        var col = (int)MathF.Round((canvas.X - _topLeft.X - Shift(row)) / CellWidth);
        var cell = new Cell(col, row);
        var centre = Centre(col, shown);
        return LevelDraft.Contains(cell) && Vector2.Distance(centre, canvas) <= CellWidth * 0.6f ? cell : null;
    }

    public void Draw(LevelDraft draft, IReadOnlyList<RuleBreach> problems)
    {
        var marked = problems.SelectMany(p => p.Cells).ToHashSet();
        for (var shown = 0; shown < VisibleRows; shown++)
        {
            var row = FirstRow + shown;
            for (var col = 0; col < HexGrid.Columns; col++)
            {
                var cell = new Cell(col, row);
                var inBoard = LevelDraft.Contains(cell);
                var bubble = draft[cell];
                var look = _cells[shown, col];
                look.Rect.AnchoredPosition = Centre(col, shown);
                look.Visible = inBoard;
                look.Sprite = GameSprites.Sprite(bubble is { } b ? SpriteOf(b) : SpriteNames.EditorCell);
                // A body cell shows its owl's colour, so it reads as taken when its owl's middle is scrolled away.
                look.Color = bubble is { Id: BubbleKind.BigAnimal } animal ? BodyTint(animal.C) : Color.White;
                var figure = _figures[shown, col];
                figure.Rect.AnchoredPosition = look.Rect.AnchoredPosition;
                figure.Sprite = bubble is { Id: BubbleKind.BigAnimal, I: 0 } root ? GameSprites.Sprite(SpriteNames.BigAnimal(Math.Clamp(root.C, 1, 5))) : null;
                // An owl whose ring runs past the window's edge would spill over the controls: its tinted cells show it.
                figure.Visible = figure.Sprite != null && shown >= 1 && shown <= VisibleRows - 2;
                var flower = _flowers[shown, col];
                flower.Rect.AnchoredPosition = look.Rect.AnchoredPosition + new Vector2(0, -CellWidth * 0.3f);
                flower.Visible = inBoard && draft.IsTile(cell);
                var mark = _marks[shown, col];
                mark.Rect.AnchoredPosition = look.Rect.AnchoredPosition;
                mark.Visible = marked.Contains(cell);
            }
        }
    }

    /// <summary>The picture a cell's bubble shows: frozen plain colours in the ice look; animal cells under the figure none of their own.</summary>
    public static string SpriteOf(BubbleData bubble) => bubble switch
    {
        { Id: BubbleKind.BigAnimal } => SpriteNames.EditorCell,
        { F: "L" } when BubbleKind.IsPlain(bubble.Id) => SpriteNames.Bubble(BubbleKind.Ice),
        { Id: 0 } => SpriteNames.EditorMark,
        _ => SpriteNames.Bubble(bubble.Id),
    };

    // In the colours the bubbles are shown in, standard or colour-blind.
    private static Color BodyTint(int colour) => colour is >= 1 and <= 5
        ? ArtPalette.ToTint(BubbleColours.Of(colour, BubbleColours.ShownBy(GameSprites.Shown)))
        : Color.White;

    private Vector2 Centre(int col, int shown) =>
        new(_topLeft.X + col * CellWidth + Shift(FirstRow + shown), _topLeft.Y - shown * RowHeight);

    private static float Shift(int row) => (row & 1) == 1 ? CellWidth / 2 : 0;
}
