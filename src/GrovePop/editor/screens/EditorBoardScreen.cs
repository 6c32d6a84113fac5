/*
 * Connects the board, palette, tool buttons and dialogs to the LevelEditor held by the
 * EditorSession. Build makes the widgets once. After that, Update hands each tick to a single
 * taker: the proof panel, the question dialog or the board input. Handlers change the LevelEditor
 * and mostly leave the drawing to Update, which calls Redraw when the editor or its Version
 * differs from what was last drawn; scrolling redraws by itself. Save, TestPlay and Prove refuse
 * while the draft has problems. Nearly all handlers read Editor, so a level must be open in the
 * session before they run.
 */
using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Level;
using GrovePop.Texts;

namespace GrovePop.Editor.Screens;

/// <summary>
/// The editor's board screen: the honeycomb, the palette, the tools, the level's numbers and the problems.
/// Its frame tick reads the pointer over the board (a press paints, a drag paints a run, the wheel scrolls),
/// Ctrl+Z, Ctrl+Y and Ctrl+S, and takes the prove step's finished runs; it redraws when the level changed.
/// </summary>
public sealed class EditorBoardScreen : Behaviour, IQuitGuard
{
    /// <summary>
    /// Rows moved per unit of scroll delta, before rounding in ReadInput.
    /// </summary>
    public const int WheelRows = 2;

    /// <summary>The centre of the palette's first brush, red.</summary>
    public static readonly Vector2 PaletteTopLeft = new(-203, -60);
    /// <summary>
    /// Indexed by the number of the draft's LevelType, so the order must follow that enum. The
    /// length also sets where CycleGoal wraps, so a new goal needs an entry here and in
    /// GoalCountWords.
    /// </summary>
    private static readonly string[] GoalWords = ["editor.goal.clear_all", "editor.goal.clear_top", "editor.goal.free_frogs", "editor.goal.free_owls"];
    /// <summary>
    /// Runs parallel to GoalWords. Redraw looks up a text only for an entry that has one, and
    /// otherwise blanks the label.
    /// </summary>
    private static readonly string[] GoalCountWords = ["", "editor.goal_count.flowers", "editor.goal_count.frogs", "editor.goal_count.owls"];

    private BoardView _board = null!;
    private PaletteView _palette = null!;
    private ConfirmDialog _confirm = null!;
    private ProofPanel _proof = null!;
    private UiText _title = null!, _rows = null!, _problems = null!, _status = null!, _shots = null!, _goalCount = null!;
    private UiText[] _stars = null!;
    private UiText _goalCountWord = null!;
    private SceneObject _goalCounter = null!;
    private Button _goal = null!, _fill = null!;
    private Action _leave = null!;
    /// <summary>
    /// True while the next press on a cell fills its whole row instead of beginning a stroke.
    /// </summary>
    private bool _filling;
    /// <summary>
    /// True from BeginStroke to EndStroke. A drag paints only while this is set, so holding the
    /// button down from outside the board and moving in paints nothing.
    /// </summary>
    private bool _painting;
    /// <summary>
    /// Set once the player has confirmed quitting, so HoldsQuit lets that quit through.
    /// </summary>
    private bool _quitting;
    /// <summary>
    /// Read together with _drawnEditor: another level's editor may carry the same version number,
    /// so the number alone cannot tell that the screen is out of date.
    /// </summary>
    private int _drawnVersion = -1;
    private LevelEditor? _drawnEditor;

    private EditorSession Session => Services.Get<EditorSession>();

    private GameTexts Texts => Services.Get<GameTexts>();

    /// <summary>
    /// Valid only while a level is open. Update checks Session.IsOpen before it comes here, and
    /// HoldsQuit reads Session.Editor directly because it can be asked with none.
    /// </summary>
    private LevelEditor Editor => Session.Editor!;

    public IReadOnlyList<RuleBreach> Problems => Editor.Problems;

    public string Status => _status.Text;

    public BoardView Board => _board;

    public ProofPanel ProofPanel => _proof;

    public ConfirmDialog Confirm => _confirm;

    /// <summary>Builds the screen under <paramref name="root"/>; <paramref name="leave"/> goes back to the list of levels.</summary>
    public static EditorBoardScreen Build(SceneObject root, SceneObject canvas, Action leave)
    {
        var screen = root.AddComponent<EditorBoardScreen>();
        screen._leave = leave;
        screen._title = EditorUi.Line(root, "Title", new Vector2(0, 398), 280, 22);
        EditorUi.Button(root, Wording.Of("menu.back"), new Vector2(-195, 398), screen.Back, name: "Back");
        EditorUi.Button(root, Wording.Of("editor.save"), new Vector2(195, 398), () => screen.Save(), 70, SpriteNames.ButtonGreen, name: "Save");
        // Opaque, so nothing of the grove behind reads as a bubble in an empty cell.
        const float boardTop = 352;
        // The board's first row is centred on boardTop, so the shade's centre lies half of the
        // eight row gaps lower: 8 * 33.44 / 2 = 133.76 below 352. Its height is nine rows plus a
        // margin of 12.
        EditorUi.Panel(root, "BoardShade", new Vector2(470, BoardView.VisibleRows * BoardView.RowHeight + 12),
            new Vector2(0, boardTop - (BoardView.VisibleRows - 1) * BoardView.RowHeight / 2), EditorUi.BoardBacking).RaycastTarget = false;
        screen._board = new BoardView(root, new Vector2(-190, boardTop));
        const float scrollY = 36;
        screen._rows = EditorUi.Line(root, "Rows", new Vector2(-120, scrollY), 220, EditorUi.TextSize, TextAlignment.Left);
        screen._rows.Rect.Size = new Vector2(220, EditorUi.TextSize * 2.5f);
        // Steps back by the full depth of a board and relies on ScrollTo's clamp to stop at row 0.
        EditorUi.Button(root, Wording.Of("editor.top"), new Vector2(24, scrollY), () => screen.ScrollBy(-LevelDraft.MaxRows), 52, name: "Top");
        // Integer division makes this four rows, as it does for Down, so five of the nine rows
        // stay in view after a full step.
        EditorUi.Button(root, Wording.Of("editor.up"), new Vector2(82, scrollY), () => screen.ScrollBy(-BoardView.VisibleRows / 2), 52, name: "Up");
        EditorUi.Button(root, Wording.Of("editor.down"), new Vector2(144, scrollY), () => screen.ScrollBy(BoardView.VisibleRows / 2), 60, name: "Down");
        EditorUi.Button(root, Wording.Of("editor.end"), new Vector2(206, scrollY), screen.ScrollToEnd, 52, name: "End");
        screen._problems = UiKit.Label("Problems", root, "", EditorUi.TextSize, new Vector2(460, 46), new Vector2(0, -10), EditorUi.Problem, MenuStyle.TitleOutline);
        screen._palette = new PaletteView(root, PaletteTopLeft, screen.Choose);
        screen.BuildTools(root);
        screen._status = EditorUi.Line(root, "Status", new Vector2(0, -406), 470, EditorUi.TextSize);
        // The panel hands star scores back through ApplyStars, so they reach the level by way of
        // the LevelEditor like a change made with the buttons.
        screen._proof = new ProofPanel(canvas, screen.ApplyStars);
        screen._confirm = new ConfirmDialog(canvas);
        return screen;
    }

    private void BuildTools(SceneObject root)
    {
        const float toolsY = -200;
        EditorUi.Button(root, Wording.Of("editor.undo"), new Vector2(-196, toolsY), Undo, 68, name: "Undo");
        EditorUi.Button(root, Wording.Of("editor.redo"), new Vector2(-122, toolsY), Redo, 68, name: "Redo");
        _fill = EditorUi.Button(root, Wording.Of("editor.fill_row"), new Vector2(-40, toolsY), ToggleFill, 90, name: "Fill row");
        // The lambda reads Editor at each press, so the button acts on the level open at that
        // moment, not on one from the time of building.
        EditorUi.Button(root, Wording.Of("editor.mirror"), new Vector2(46, toolsY), () => Editor.MirrorLeftToRight(), 78, name: "Mirror");
        EditorUi.Button(root, Wording.Of("editor.test"), new Vector2(122, toolsY), TestPlay, 66, SpriteNames.ButtonGreen, name: "Test");
        EditorUi.Button(root, Wording.Of("editor.prove"), new Vector2(194, toolsY), Prove, 70, SpriteNames.ButtonOrange, name: "Prove");

        // The goal: what wins the level, and for a goal that counts, how many it takes.
        const float goalY = -248;
        EditorUi.Line(root, "GoalWord", new Vector2(-200, goalY), 70, EditorUi.TextSize).Text = Wording.Of("editor.goal");
        _goal = EditorUi.Button(root, "", new Vector2(-90, goalY), CycleGoal, 150, SpriteNames.ButtonOrange, name: "Goal");
        _goalCountWord = EditorUi.Line(root, "GoalCountWord", new Vector2(60, goalY), 100, EditorUi.TextSize, TextAlignment.Right);
        _goalCounter = new SceneObject("GoalCounter", root);
        EditorUi.Button(_goalCounter, "-", new Vector2(128, goalY), () => Editor.SetGoalCount(Editor.Draft.GoalCount - 1), 34, name: "Fewer goals");
        _goalCount = EditorUi.Line(_goalCounter, "GoalCount", new Vector2(165, goalY), 40);
        EditorUi.Button(_goalCounter, "+", new Vector2(202, goalY), () => Editor.SetGoalCount(Editor.Draft.GoalCount + 1), 34, name: "More goals");

        const float shotsY = -294;
        EditorUi.Line(root, "ShotsWord", new Vector2(-200, shotsY), 70, EditorUi.TextSize).Text = Wording.Of("editor.shots");
        EditorUi.Button(root, "-", new Vector2(-140, shotsY), () => Editor.SetShots(Editor.Draft.Shots - 1), 34, name: "Fewer shots");
        _shots = EditorUi.Line(root, "Shots", new Vector2(-103, shotsY), 40);
        EditorUi.Button(root, "+", new Vector2(-66, shotsY), () => Editor.SetShots(Editor.Draft.Shots + 1), 34, name: "More shots");

        const float starsY = -362;
        _stars = new UiText[3];
        for (var i = 0; i < 3; i++)
        {
            // Each pair of buttons needs its own copy. The lambdas would otherwise share i, which
            // is 3 after the loop and outside the three stars.
            var star = i;
            var x = -150 + i * 150;
            EditorUi.Line(root, $"StarWord{i}", new Vector2(x, starsY + 34), 120, EditorUi.TextSize).Text = Wording.Count("editor.stars_at", i + 1);
            EditorUi.Button(root, "-", new Vector2(x - 52, starsY), () => StepStar(star, -1), 34, name: $"Lower star {i + 1}");
            _stars[i] = EditorUi.Line(root, $"Star{i}", new Vector2(x, starsY), 70);
            EditorUi.Button(root, "+", new Vector2(x + 52, starsY), () => StepStar(star, 1), 34, name: $"Raise star {i + 1}");
        }
    }

    // Leaving the editor stops a proof under way: its runs would play on unseen.
    protected override void OnDestroy() => _proof?.Proof?.Cancel();

    /// <summary>
    /// The order of the checks decides who gets the input: an open proof panel comes first, then
    /// the question, and only with both closed does the board hear keys and pointer.
    /// </summary>
    protected override void Update()
    {
        if (!Session.IsOpen) return;
        if (_proof.IsOpen) _proof.Tick();
        else if (_confirm.IsOpen && Input.BackPressed) _confirm.Hide();
        else if (!_confirm.IsOpen) ReadInput();
        // Leaving for the list closes the level.
        if (!Session.IsOpen) return;
        // The first tick with a level open also draws, because _drawnEditor is still null then.
        if (_drawnEditor != Editor || _drawnVersion != Editor.Version) Redraw();
    }

    /// <summary>
    /// Only one of the keys acts in a tick, while the pointer is read in the same tick as well.
    /// </summary>
    private void ReadInput()
    {
        if (Input.BackPressed) Back();
        else if (Input.GetShortcutDown('z')) Undo();
        else if (Input.GetShortcutDown('y')) Redo();
        else if (Input.GetShortcutDown('s')) Save();
        // BoardView places its cells in canvas units, so the mouse position has to be converted
        // before CellAt can compare them.
        var pointer = UiCanvas.ScreenToCanvas(new Vector2(Input.MousePosition.X, Input.MousePosition.Y));
        var cell = _board.CellAt(pointer);
        // The wheel counts only over a cell of the board. A positive delta scrolls towards row 0:
        // a delta of 1 gives ScrollBy(-2).
        if (Input.ScrollDelta != 0 && cell != null) ScrollBy(-(int)MathF.Round(Input.ScrollDelta * WheelRows));
        // A drag that leaves the board keeps _painting set, so the same stroke goes on when the
        // pointer returns.
        if (Input.GetMouseButtonDown(0) && cell is { } start) Press(start);
        else if (Input.GetMouseButton(0) && _painting && cell is { } next) Editor.StrokeTo(next);
        // The release needs no cell, so a stroke also ends when the button is let go off the
        // board. The release after a row fill is skipped, since no stroke was begun.
        if (Input.GetMouseButtonUp(0) && _painting)
        {
            _painting = false;
            Editor.EndStroke();
        }
    }

    private void Press(Cell cell)
    {
        if (_filling)
        {
            Editor.FillRow(cell.Row);
            // Ends the mode after one row. It also clears the status line, so the message about
            // owls has to be set after it.
            ToggleFill();
            // An owl takes seven cells around its middle: a row of them cannot be painted.
            if (Editor.Brush == Brush.BigAnimal) _status.Text = Texts["editor.owls_no_fill"];
            return;
        }
        Editor.BeginStroke(cell);
        _painting = true;
    }

    public void Choose(Brush brush)
    {
        // The palette is marked here directly, so the choice shows without waiting for a Redraw.
        Editor.ChooseBrush(brush);
        _palette.Show(brush);
    }

    /// <summary>
    /// Nothing is drawn here: Update sees the changed Version and redraws.
    /// </summary>
    public void Undo() => Editor.Undo();

    public void Redo() => Editor.Redo();

    public void ToggleFill()
    {
        // Switching the mode off, by the button or after a fill, blanks the status line whatever
        // it said.
        _filling = !_filling;
        EditorUi.Relabel(_fill, Texts[_filling ? "editor.pick_row" : "editor.fill_row"]);
        _status.Text = _filling ? Texts["editor.fill_hint"] : "";
    }

    public void ScrollBy(int rows)
    {
        // The scroll position is no part of the level's Version, so Update would not notice the
        // move. ScrollTo returns false when the clamped row is the one already shown, which saves
        // a redraw.
        if (_board.ScrollTo(_board.FirstRow + rows)) Redraw();
    }

    /// <summary>Shows the board's lowest row with room below it to paint on.</summary>
    public void ScrollToEnd()
    {
        // Rows count from 0 here, and an empty board gives 0 as well, which scrolls to the top.
        var lowest = Editor.Draft.Cells.Select(c => c.Row).DefaultIfEmpty(0).Max();
        // Puts the lowest filled row in the middle of the window: for row 20 the first row becomes
        // 20 - 4 = 16, so rows 16 to 24 show, unless the clamp stops it sooner. ScrollBy takes a
        // distance, hence the subtraction of FirstRow.
        ScrollBy(lowest - BoardView.VisibleRows / 2 - _board.FirstRow);
    }

    /// <summary>Writes the level to its file, unless the rules reject it.</summary>
    public bool Save()
    {
        if (Editor.Problems.Count > 0)
        {
            _status.Text = Texts["editor.not_saved_problems"];
            return false;
        }
        try
        {
            var path = Session.FilePath!;
            OwnLevelFolder.SaveFile(path, Editor.Draft.ToText());
            // Comes only after the write has returned. If SaveFile throws, the level stays marked
            // as unsaved and Back still asks before leaving.
            Editor.MarkSaved();
            _status.Text = Texts.Format("editor.saved", ("path", path));
            Log.Info($"Level saved: {path}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // File and access errors end as a status message and a false result; other exceptions
            // pass through to the caller.
            _status.Text = Texts.Format("editor.not_saved", ("reason", error.Message));
            Log.Warning($"Level not saved: {error.Message}");
            return false;
        }
    }

    public void Back()
    {
        // The same _leave serves both ways: called at once for a saved level, or by the dialog
        // after Yes.
        if (Editor.IsSaved) _leave();
        else _confirm.Ask(Texts["editor.leave_unsaved"], Texts["editor.changes_lost"], _leave);
    }

    /// <summary>Closing the window over unsaved changes asks first; Yes quits.</summary>
    public bool HoldsQuit()
    {
        // False lets the window close: the quit is already confirmed, this screen is not showing,
        // or there is no unsaved level. The pattern covers a null Editor as well as a saved one.
        if (_quitting || !Owner.ActiveInHierarchy || Session.Editor is not { IsSaved: false }) return false;
        _confirm.Ask(Texts["editor.quit_unsaved"], Texts["editor.changes_lost"], Quit);
        return true;
    }

    private void Quit()
    {
        // Set before the call, so that a HoldsQuit asked during Quit does not open the question
        // again.
        _quitting = true;
        Services.Get<AppServices>().Quit();
    }

    public void TestPlay()
    {
        if (Editor.Problems.Count > 0)
        {
            _status.Text = Texts["editor.fix_before_play"];
            return;
        }
        Log.Info($"Test play of {Session.Name}");
        // Plays the map made from the draft in memory, so unsaved changes are in it and nothing
        // has to be saved first.
        Services.Get<OwnLevelPlay>().Start(Editor.Draft.ToMap(), Session.Name, EditorSceneBuilder.SceneName, keepsProgress: false);
    }

    public void Prove()
    {
        if (Editor.Problems.Count > 0)
        {
            _status.Text = Texts["editor.fix_before_prove"];
            return;
        }
        // The runner is an optional service. Without one there is nothing to play the runs, and
        // the player gets a message instead.
        if (Services.Find<LevelProof.Runner>() is not { } runner)
        {
            _status.Text = Texts["editor.no_autoplay"];
            return;
        }
        // Once the panel is open, Update ticks it in place of reading the board's input.
        _proof.Start(LevelProof.Start(Editor.Draft, LevelProof.DefaultRuns, runner));
    }

    /// <summary>Which rows the window shows, and how deep the board's bubbles reach.</summary>
    public static string RowsText(GameTexts texts, int firstRow, int deepest) =>
        texts.Format("editor.rows_shown", ("first", firstRow + 1), ("last", firstRow + BoardView.VisibleRows)) + "\n" +
        (deepest == 0 ? texts["editor.board_empty"] : texts.Count("editor.rows_filled", deepest));

    private void ApplyStars(int[] stars) => Editor.SetStars(stars);

    /// <summary>
    /// Steps to the next goal and wraps round: with four words, goal 3 is followed by (3 + 1) % 4 =
    /// 0.
    /// </summary>
    private void CycleGoal() => Editor.SetGoal((LevelType)(((int)Editor.Draft.Goal + 1) % GoalWords.Length));

    // Star scores run from tens to tens of thousands: the step grows with the score.
    private void StepStar(int index, int direction)
    {
        var score = Editor.Draft.Stars[index];
        // The step follows from the score before the change: 950 goes up to 1000, 1000 to 1500 and
        // 10000 to 11000.
        var step = score < 1000 ? 50 : score < 10000 ? 500 : 1000;
        // A step below zero stops at 0, so 30 lowered by 50 gives 0.
        Editor.SetStar(index, Math.Max(0, score + direction * step));
    }

    private void Redraw()
    {
        var editor = Editor;
        // Notes what is being drawn, so Update does not draw it again until the editor or its
        // Version changes.
        _drawnEditor = editor;
        _drawnVersion = editor.Version;
        var draft = editor.Draft;
        _title.Text = Session.Name + (editor.IsSaved ? "" : " *");
        _board.Draw(draft, editor.Problems);
        // Another level brings another LevelEditor with its own brush, so the palette is set here
        // as well as in Choose.
        _palette.Show(editor.Brush);
        // Counted from 1, unlike in ScrollToEnd, so 0 can stand for an empty board in RowsText. A
        // bubble in the top row gives 1.
        var lowest = draft.Cells.Select(c => c.Row + 1).DefaultIfEmpty(0).Max();
        _rows.Text = RowsText(Texts, _board.FirstRow, lowest);
        _problems.Color = editor.Problems.Count == 0 ? EditorUi.Fine : EditorUi.Problem;
        // Shows two problems at most: the first, then the number of the others with the second as
        // the next one. Three problems give the first and a count of 2.
        _problems.Text = editor.Problems.Count switch
        {
            0 => Texts["editor.no_problems"],
            1 => editor.Problems[0].ShownIn(Texts),
            _ => editor.Problems[0].ShownIn(Texts) + "\n" + Texts.Count("editor.more_problems", editor.Problems.Count - 1, ("next", editor.Problems[1].ShownIn(Texts))),
        };
        _shots.Text = draft.Shots.ToString();
        EditorUi.Relabel(_goal, Texts[GoalWords[(int)draft.Goal]]);
        _goalCountWord.Text = GoalCountWords[(int)draft.Goal] is { Length: > 0 } word ? Texts[word] : "";
        // Clearing every bubble counts nothing.
        _goalCounter.SetActive(draft.Goal != LevelType.ClearBoard);
        _goalCount.Text = draft.GoalCount.ToString();
        for (var i = 0; i < 3; i++) _stars[i].Text = draft.Stars[i].ToString();
    }
}
