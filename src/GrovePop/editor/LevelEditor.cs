using GrovePop.Level;

namespace GrovePop.Editor;

/// <summary>
/// Editing a <see cref="LevelDraft"/>: painting cells with a brush (a tap, or a drag between
/// <see cref="BeginStroke"/> and <see cref="EndStroke"/> that is undone as one step), filling a row, mirroring
/// the left half onto the right, the level's numbers, and undo and redo. Every change checks the board again,
/// so <see cref="Problems"/> always speaks of the board as it stands.
/// </summary>
public sealed class LevelEditor
{
    public const int MaxUndo = 200;

    private readonly List<LevelDraft> _undo = new();
    private readonly List<LevelDraft> _redo = new();
    private readonly Random _random;
    private LevelDraft? _strokeStart;
    private bool _strokeChanged;
    private bool _strokeTileOn;
    private string _savedText;

    public LevelEditor(LevelDraft draft, Random? random = null)
    {
        Draft = draft;
        _random = random ?? new Random();
        _savedText = draft.ToText();
        Problems = draft.Check();
    }

    public LevelDraft Draft { get; private set; }

    public Brush Brush { get; set; } = Brush.Red;

    /// <summary>The plain colour (1 to 5) last chosen: frozen bubbles and big animals are painted in it.</summary>
    public int Colour { get; private set; } = 1;

    public IReadOnlyList<RuleBreach> Problems { get; private set; }

    /// <summary>Counts the changes, so a view redraws only when something changed.</summary>
    public int Version { get; private set; }

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    public bool IsSaved => Draft.ToText() == _savedText;

    public void ChooseBrush(Brush brush)
    {
        Brush = brush;
        if (brush <= Brush.Purple) Colour = (int)brush + 1;
    }

    /// <summary>The board has been written to its file as it stands; a view drops its unsaved mark.</summary>
    public void MarkSaved()
    {
        _savedText = Draft.ToText();
        Version++;
    }

    /// <summary>The board is not in any file yet (a new level, a copy).</summary>
    public void MarkUnsaved()
    {
        _savedText = "";
        Version++;
    }

    /// <summary>One tap: paints one cell as a step of its own.</summary>
    public void Paint(Cell cell)
    {
        BeginStroke(cell);
        EndStroke();
    }

    /// <summary>A drag begins on <paramref name="cell"/>; a flower drag adds tiles, or takes them off when it began on one.</summary>
    public void BeginStroke(Cell cell)
    {
        EndStroke();
        _strokeStart = Draft.Clone();
        _strokeChanged = false;
        _strokeTileOn = !Draft.IsTile(cell);
        PaintInStroke(cell);
    }

    /// <summary>The drag reached another cell. A big animal is placed only where the drag began.</summary>
    public void StrokeTo(Cell cell)
    {
        if (_strokeStart == null || Brush == Brush.BigAnimal) return;
        PaintInStroke(cell);
    }

    public void EndStroke()
    {
        if (_strokeStart == null) return;
        if (_strokeChanged) Remember(_strokeStart);
        _strokeStart = null;
    }

    public void FillRow(int row)
    {
        if (row is < 0 or >= LevelDraft.MaxRows || Brush == Brush.BigAnimal) return;
        _strokeTileOn = true;
        Change(draft =>
        {
            for (var col = 0; col < HexGrid.Width(row); col++) Apply(draft, new Cell(col, row));
        });
    }

    /// <summary>Copies the left half of every row onto its right half, so the board is symmetric.</summary>
    public void MirrorLeftToRight() => Change(draft =>
    {
        for (var row = 0; row < LevelDraft.MaxRows; row++)
            for (var col = 0; col < HexGrid.Width(row) / 2; col++)
            {
                var left = new Cell(col, row);
                var right = new Cell(HexGrid.MirrorCol(col, row), row);
                draft[right] = draft[left];
                draft.SetTile(right, draft.IsTile(left));
            }
    });

    public void SetShots(int shots) => Change(draft => draft.Shots = Math.Clamp(shots, 1, 999));

    public void SetGoal(LevelType goal) => Change(draft => draft.Goal = goal);

    public void SetGoalCount(int count) => Change(draft => draft.GoalCount = Math.Clamp(count, 0, 99));

    public void SetStar(int index, int score) => Change(draft =>
    {
        var stars = draft.Stars.ToArray();
        stars[index] = Math.Clamp(score, 0, 9_999_990);
        draft.SetStars(stars);
    });

    public void SetStars(IReadOnlyList<int> stars) => Change(draft => draft.SetStars(stars));

    public void Undo() => Step(_undo, _redo);

    public void Redo() => Step(_redo, _undo);

    private void Step(List<LevelDraft> from, List<LevelDraft> to)
    {
        EndStroke();
        if (from.Count == 0) return;
        to.Add(Draft);
        Draft = from[^1];
        from.RemoveAt(from.Count - 1);
        Changed();
    }

    private void PaintInStroke(Cell cell)
    {
        if (!LevelDraft.Contains(cell)) return;
        var before = Draft.ToText();
        Apply(Draft, cell);
        if (Draft.ToText() == before) return;
        _strokeChanged = true;
        Changed();
    }

    private void Change(Action<LevelDraft> edit)
    {
        EndStroke();
        var before = Draft.Clone();
        edit(Draft);
        if (Draft.ToText() == before.ToText()) return;
        Remember(before);
        Changed();
    }

    private void Remember(LevelDraft before)
    {
        _undo.Add(before);
        if (_undo.Count > MaxUndo) _undo.RemoveAt(0);
        _redo.Clear();
    }

    private void Changed()
    {
        Version++;
        Problems = Draft.Check();
    }

    private void Apply(LevelDraft draft, Cell cell)
    {
        switch (Brush)
        {
            case <= Brush.Purple:
                draft[cell] = Plain((int)Brush + 1, frozen: false);
                break;
            case Brush.RandomColour:
                draft[cell] = Plain(_random.Next(1, 6), frozen: false);
                break;
            case Brush.Frozen:
                draft[cell] = draft[cell] is { } b && BubbleKind.IsPlain(b.Id) ? b with { F = "L" } : Plain(Colour, frozen: true);
                break;
            case Brush.BigAnimal:
                PlaceAnimal(draft, cell);
                break;
            case Brush.Flower:
                draft.SetTile(cell, _strokeTileOn);
                break;
            case Brush.Erase:
                Erase(draft, cell);
                break;
            default:
                draft[cell] = Special(KeyOf(Brush));
                break;
        }
    }

    private void PlaceAnimal(LevelDraft draft, Cell root)
    {
        draft[root] = new BubbleData("GEM", root.Col, root.Row, BubbleKind.BigAnimal, 0, 0, Colour, "N");
        var body = 1;
        foreach (var cell in HexGrid.Neighbours(root.Col, root.Row))
        {
            if (LevelDraft.Contains(cell)) draft[cell] = new BubbleData("GEM", cell.Col, cell.Row, BubbleKind.BigAnimal, 0, body, Colour, "N");
            body++;
        }
    }

    // Taking out an animal's root takes its body with it: a body without its root can never be freed.
    private static void Erase(LevelDraft draft, Cell cell)
    {
        if (draft[cell] is { Id: BubbleKind.BigAnimal, I: 0 } root)
            foreach (var n in HexGrid.Neighbours(cell.Col, cell.Row))
                if (draft[n] is { Id: BubbleKind.BigAnimal } body && body.I != 0 && body.C == root.C) draft[n] = null;
        draft[cell] = null;
        draft.SetTile(cell, false);
    }

    private static BubbleData Plain(int colour, bool frozen)
    {
        var key = LevelFileWriter.KeyOfColour(colour);
        return new BubbleData(key, 0, 0, colour, 0, 0, 0, frozen ? "L" : "N");
    }

    private static BubbleData Special(string key) => new(key, 0, 0, BubbleKinds.CodeOfFileKey(key), 0, 0, 0, "N");

    public static string KeyOf(Brush brush) => BubbleKinds.FileKeyOf(KindOf(brush));

    /// <summary>The kind a brush of one special kind paints.</summary>
    public static int KindOf(Brush brush) => brush switch
    {
        Brush.Ice => BubbleKind.Ice,
        Brush.Metal => BubbleKind.Metal,
        Brush.Walnut => BubbleKind.Walnut,
        Brush.Transparent => BubbleKind.Transparent,
        Brush.Thunder => BubbleKind.Thunder,
        Brush.Frog => BubbleKind.Frog,
        _ => throw new ArgumentOutOfRangeException(nameof(brush), brush, "the brush paints no single kind"),
    };
}
