/*
 * Drives a LevelEditor the way a user would, choosing a brush and then painting cells, filling
 * rows, dragging strokes or changing settings, and reads the outcome from its Draft and Problems.
 * Tests start from Sound(), whose single filled row is itself one undo step, so a history walked
 * back fully ends at an empty board. Whole drafts are compared through ToText(), which makes any
 * difference in bubbles or settings show. Two tables feed the theories: one pairs brushes with the
 * cell values they leave, the other pairs edits with the problem they cause.
 */
using GrovePop.Editor;
using GrovePop.Level;

namespace GrovePop.Tests.Editor;

public class LevelEditorTests
{
    // A clear-all level with the top row red: sound by every rule.
    private static LevelEditor Sound()
    {
        // The fixed seed makes the random colour brush paint the same colours on every run.
        var editor = new LevelEditor(new LevelDraft(), new Random(3));
        editor.ChooseBrush(Brush.Red);
        editor.FillRow(0);
        return editor;
    }

    public static TheoryData<Brush, string, string, int, int> Brushes => new()
    {
        { Brush.Blue, "C", "N", 0, 0 },
        { Brush.Frozen, "A", "L", 0, 0 },
        { Brush.Ice, "S", "N", 0, 0 },
        { Brush.Metal, "Black", "N", 0, 0 },
        { Brush.Walnut, "K", "N", 0, 0 },
        { Brush.Transparent, "J", "N", 0, 0 },
        { Brush.Thunder, "I", "N", 0, 0 },
        { Brush.Frog, "MAO", "N", 0, 0 },
        { Brush.BigAnimal, "GEM", "N", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Brushes))]
    public void Each_brush_paints_its_kind_as_the_file_holds_it(Brush brush, string key, string frost, int body, int colour)
    {
        var editor = Sound();
        editor.ChooseBrush(brush);
        editor.Paint(new Cell(4, 2));

        var painted = editor.Draft[new Cell(4, 2)]!.Value;
        // Id has no column of its own: it must be the code that belongs to the key, so the two
        // ways of naming a kind cannot drift apart.
        Assert.Equal((key, frost, body, colour, BubbleKinds.CodeOfFileKey(key)), (painted.Key, painted.F, painted.I, painted.C, painted.Id));
    }

    [Fact]
    public void A_big_animal_is_painted_with_its_body_in_the_chosen_colour_and_erased_whole()
    {
        var editor = Sound();
        editor.ChooseBrush(Brush.Green);
        // Row 1 is needed as support. The animal centred in row 3 has its upper body cells in row
        // 2, and without a filled row above them the board would hang from nothing and Problems
        // would not be empty.
        editor.FillRow(1);
        editor.ChooseBrush(Brush.BigAnimal);
        editor.Paint(new Cell(5, 3));

        var body = HexGrid.Neighbours(5, 3).Select(cell => editor.Draft[cell]!.Value).ToList();
        Assert.All(body, cell => Assert.Equal(("GEM", 4), (cell.Key, cell.C)));
        Assert.Equal([1, 2, 3, 4, 5, 6], body.Select(cell => cell.I));
        Assert.Empty(editor.Problems);

        editor.ChooseBrush(Brush.Erase);
        // Erasing the centre alone must take the six body cells with it.
        editor.Paint(new Cell(5, 3));
        Assert.All(HexGrid.Neighbours(5, 3).Where(cell => cell.Row > 1), cell => Assert.Null(editor.Draft[cell]));
    }

    [Fact]
    public void The_frozen_brush_freezes_a_plain_bubble_in_its_own_colour()
    {
        var editor = Sound();
        editor.ChooseBrush(Brush.Purple);
        editor.Paint(new Cell(3, 1));
        // Yellow is chosen after the purple bubble is painted, to tell two colour sources apart: a
        // plain bubble already there keeps its own colour (E), while an empty cell takes the last
        // chosen one (B).
        editor.ChooseBrush(Brush.Yellow);
        editor.ChooseBrush(Brush.Frozen);
        editor.Paint(new Cell(3, 1));
        editor.Paint(new Cell(4, 1));

        Assert.Equal(("E", "L"), (editor.Draft[new Cell(3, 1)]!.Value.Key, editor.Draft[new Cell(3, 1)]!.Value.F));
        Assert.Equal(("B", "L"), (editor.Draft[new Cell(4, 1)]!.Value.Key, editor.Draft[new Cell(4, 1)]!.Value.F));
    }

    [Fact]
    public void A_drag_paints_a_run_of_cells_and_is_undone_and_redone_as_one_step()
    {
        var editor = Sound();
        var before = editor.Draft.ToText();
        editor.ChooseBrush(Brush.RandomColour);
        editor.BeginStroke(new Cell(0, 1));
        for (var col = 1; col < 10; col++) editor.StrokeTo(new Cell(col, 1));
        editor.StrokeTo(new Cell(10, 1)); // an odd row ends at column 9
        editor.EndStroke();
        // The colours were drawn at random, so redo has to put back the stored result; painting
        // the stroke anew could give other colours.
        var painted = editor.Draft.ToText();

        // Columns 0 to 9 make ten bubbles. Column 10 is counted as well, so a bubble painted past
        // the end of the odd row would give eleven.
        Assert.Equal(10, Enumerable.Range(0, 11).Count(col => editor.Draft[new Cell(col, 1)] is { } b && BubbleKind.IsPlain(b.Id)));
        editor.Undo();
        Assert.Equal(before, editor.Draft.ToText());
        Assert.True(editor.CanRedo);
        editor.Redo();
        Assert.Equal(painted, editor.Draft.ToText());

        editor.Undo();
        // A new change after an undo drops the steps that could have been redone.
        editor.SetShots(25);
        Assert.False(editor.CanRedo);
    }

    [Fact]
    public void Undo_goes_back_through_fills_mirrors_and_settings_in_order()
    {
        var editor = Sound();
        var states = new List<string> { editor.Draft.ToText() };
        editor.ChooseBrush(Brush.Blue);
        editor.Paint(new Cell(1, 1));
        states.Add(editor.Draft.ToText());
        editor.MirrorLeftToRight();
        states.Add(editor.Draft.ToText());
        editor.SetGoal(LevelType.ClearTop);
        states.Add(editor.Draft.ToText());
        editor.SetStar(2, 5000);
        states.Add(editor.Draft.ToText());

        // Row 1 has ten cells, so the mirror sends column 1 to column 9 - 1 = 8.
        Assert.Equal("C", editor.Draft[new Cell(8, 1)]!.Value.Key);
        // Five texts are stored and the last is the present state, so the walk starts at index 3
        // and takes four undos down to the board of Sound().
        for (var i = states.Count - 2; i >= 0; i--)
        {
            editor.Undo();
            Assert.Equal(states[i], editor.Draft.ToText());
        }
        // One more undo takes back the row filled in Sound(), after which no step is left.
        editor.Undo();
        Assert.Equal(0, editor.Draft.BubbleCount);
        Assert.False(editor.CanUndo);
    }

    [Fact]
    public void A_change_that_changes_nothing_is_no_step()
    {
        var editor = Sound();
        editor.ChooseBrush(Brush.Red);
        editor.Paint(new Cell(2, 0));
        editor.SetShots(editor.Draft.Shots);

        // Had the repainted red cell or the unchanged shot count been recorded, this one undo
        // would not reach the empty board.
        editor.Undo();
        Assert.Equal(0, editor.Draft.BubbleCount);
        Assert.False(editor.CanUndo);
    }

    /// <summary>
    /// Each row holds a part of the problem's text, the edit that causes it and the exact cells it
    /// must name; settings problems name none. In the first row the paint below DeepestRow must
    /// have no effect, so only the bubble in DeepestRow is listed. The big animal at (0, 1) has a
    /// neighbour at column -1, off the board, and that missing cell is named after the centre.
    /// </summary>
    public static TheoryData<string, Action<LevelEditor>, Cell[]> Faults => new()
    {
        { "from nothing", e => { e.ChooseBrush(Brush.Blue); e.Paint(new(3, LevelFileRules.DeepestRow)); e.Paint(new(3, LevelFileRules.DeepestRow + 1)); },
            [new(3, LevelFileRules.DeepestRow)] },
        { "from nothing", e => { e.ChooseBrush(Brush.Blue); e.Paint(new(3, 5)); }, [new(3, 5)] },
        { "can never be cleared", e => { e.ChooseBrush(Brush.Metal); e.Paint(new(6, 0)); }, [new(6, 0)] },
        { "lacks its body cell", e => { e.ChooseBrush(Brush.BigAnimal); e.Paint(new(0, 1)); }, [new(0, 1), new(-1, 1)] },
        { "goal of 3 frogs with 0", e => { e.SetGoal(LevelType.FreeFrogs); e.SetGoalCount(3); }, [] },
        { "is not in the top row", e => { e.SetGoal(LevelType.ClearTop); e.SetGoalCount(1); e.ChooseBrush(Brush.Flower); e.Paint(new(2, 0)); e.Paint(new(2, 2)); }, [new(2, 2)] },
        { "do not rise strictly", e => e.SetStar(1, 50), [] },
        { "only 4 shots", e => e.SetShots(4), [] },
        { "no bubbles", e => { e.ChooseBrush(Brush.Erase); e.FillRow(0); }, [] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_board_the_rules_reject_lists_its_problems_with_their_cells(string problem, Action<LevelEditor> edit, Cell[] cells)
    {
        var editor = Sound();
        Assert.Empty(editor.Problems);

        edit(editor);

        // Other problems may be listed beside it, but just one may contain this text.
        var found = Assert.Single(editor.Problems, p => p.Text.Contains(problem));
        Assert.Equal(cells, found.Cells);
    }
}
