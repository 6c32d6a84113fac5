/*
 * Drives the level editor as a user would, with taps, drags, shortcuts and the back key on a
 * headless host, and checks the result in the session, the folder and the labels. The constructor
 * registers a folder of own levels in a temporary directory before a scene is opened, so saving
 * and deleting touch nothing else. Most tests call OpenEditor, go on to the board screen through
 * List/New or List/Copy, and need a host step after an action before a label shows its effect. The
 * properties look their objects up afresh, because changing scenes replaces them.
 */
using GrovePop.Editor;
using GrovePop.Editor.Screens;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.LevelForge;
using GrovePop.Play;
using GrovePop.Play.Autoplay;
using GrovePop.Tests.Frontend;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Texts;

namespace GrovePop.Tests.Editor;

/// <summary>The editor's screens driven through the real pointer and keys of a headless host.</summary>
public sealed class EditorSceneTests : IDisposable
{
    private readonly FrontendHost _game = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test finds levels saved by
    /// another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("grovepop-editor-").FullName;

    public EditorSceneTests()
    {
        Folder = OwnLevelFolder.InDataFolder(_data);
        // Registered before any scene opens, so that the screens find this folder when they ask
        // for one.
        Game.Add(Folder);
    }

    public void Dispose()
    {
        _game.Dispose();
        // The own level's board leaves the catalogue with it.
        OwnLevel.End();
        Directory.Delete(_data, recursive: true);
    }

    private OwnLevelFolder Folder { get; }

    private ServiceSet Game => _game.Host.Loop.Services;

    private EditorSession Session => Game.Get<EditorSession>();

    private OwnLevelPlay OwnLevel => Game.Get<OwnLevelPlay>();

    /// <summary>
    /// Looked up in the active scene each time, and therefore usable only while the editor scene is
    /// showing.
    /// </summary>
    private LevelEditorScene Scene => _game.Scenes.ActiveScene.Services.Get<LevelEditorScene>();

    private EditorBoardScreen Board => Scene.BoardScreen;

    /// <summary>
    /// There is an editor only while a level is open; from the list screen this would be null.
    /// </summary>
    private LevelEditor Editor => Session.Editor!;

    private SceneObject Part(string path) => CanvasChild(path);

    private static SceneObject CanvasChild(string path) => FrontendStage.Child(SceneObject.Find("Canvas")!, path);

    /// <summary>
    /// Goes in through the home screen's button rather than opening the scene directly, so the way
    /// into the editor is tested too. It returns once the editor scene has become active.
    /// </summary>
    private void OpenEditor()
    {
        _game.Open(SceneNames.Home);
        _game.Tap(SceneObject.Find("MakeLevelsButton")!);
        _game.StepUntilScene(EditorSceneBuilder.SceneName);
    }

    /// <summary>
    /// Finds a cell by asking the board about canvas points two units apart, from the bottom left
    /// upwards, and returns the first hit in screen coordinates. That point lies near the cell's
    /// edge, not at its centre. A cell scrolled out of view is never hit and ends in the exception.
    /// </summary>
    private Vector2 ScreenPointOf(Cell cell)
    {
        for (var y = -426f; y < 426f; y += 2)
            for (var x = -240f; x < 240f; x += 2)
                if (Board.Board.CellAt(new Vector2(x, y)) == cell) return UiCanvas.CanvasToScreen(new Vector2(x, y));
        throw new InvalidOperationException($"cell {cell} is not on screen");
    }

    [Fact]
    public void A_new_level_is_painted_by_tap_and_drag_undone_by_keys_and_saved()
    {
        OpenEditor();
        _game.Tap(Part("List/New"));
        Assert.True(Board.Owner.ActiveInHierarchy);

        _game.Tap(Part("Board/Blue"));
        _game.Host.Tap(ScreenPointOf(new Cell(4, 2)));
        _game.Host.PointerDown(ScreenPointOf(new Cell(0, 3)));
        _game.Host.Step();
        // One step after each move lets the editor see the pointer in every cell on the way.
        for (var col = 1; col < 5; col++)
        {
            _game.Host.PointerMove(ScreenPointOf(new Cell(col, 3)));
            _game.Host.Step();
        }
        _game.Host.PointerUp();
        _game.Host.Step();
        Assert.Equal("C", Editor.Draft[new Cell(4, 2)]?.Key);
        Assert.All(Enumerable.Range(0, 5), col => Assert.Equal("C", Editor.Draft[new Cell(col, 3)]?.Key));

        // The five cells of the drag go in one undo, while the tap before it stays. Redo then
        // brings the stroke back.
        _game.Host.PressShortcut('z');
        _game.Host.Step();
        Assert.Null(Editor.Draft[new Cell(2, 3)]);
        Assert.NotNull(Editor.Draft[new Cell(4, 2)]);
        _game.Host.PressShortcut('y');
        _game.Host.Step();
        Assert.Equal("C", Editor.Draft[new Cell(2, 3)]?.Key);
        var title = Part("Board/Title").GetComponent<UiText>()!;
        // The star after the name marks unsaved changes; it goes with the first step after saving.
        Assert.Equal("My level 1 *", title.Text);

        _game.Tap(Part("Board/Save"));
        Assert.Equal(["My level 1"], Folder.Names());
        // The file must hold exactly the text of the draft, so loading it again gives the same
        // level.
        Assert.Equal(File.ReadAllText(Session.FilePath!), Editor.Draft.ToText());
        Assert.True(Editor.IsSaved);
        _game.Host.Step();
        Assert.Equal("My level 1", title.Text);
    }

    [Fact]
    public void A_board_the_rules_reject_is_marked_and_neither_saved_nor_played()
    {
        OpenEditor();
        _game.Tap(Part("List/New"));
        _game.Tap(Part("Board/Metal"));
        // A lone metal bubble gives a board that cannot be cleared, which breaks exactly one rule.
        // The mark over it is named by column and row.
        _game.Host.Tap(ScreenPointOf(new Cell(5, 0)));

        var problem = Assert.Single(Board.Problems);
        Assert.Contains("can never be cleared", problem.Text);
        Assert.True(Part("Board/Marks/Mark 5,0").GetComponent<UiImage>()!.Visible);
        _game.Tap(Part("Board/Save"));
        _game.Tap(Part("Board/Test"));
        // Gives a wrongly started test play some ticks to change the scene before the checks
        // below.
        _game.Host.Step(5);

        Assert.Empty(Folder.Names());
        Assert.Equal(EditorSceneBuilder.SceneName, _game.ActiveScene);
        Assert.Contains("Fix the problems", Board.Status);
    }

    [Fact]
    public void Test_play_opens_the_board_in_the_level_scene_and_comes_back_to_it_as_it_was()
    {
        OpenEditor();
        _game.Tap(Part("List/Copy"));
        _game.Tap(Part("Board/Yellow"));
        _game.Host.Tap(ScreenPointOf(new Cell(3, 0)));
        // Taken after painting, so the comparison at the end also covers the change that was never
        // saved.
        var board = Editor.Draft.ToText();

        using var log = Log.Capture();
        _game.Tap(Part("Board/Test"));
        _game.StepUntilScene(SceneNames.Game);
        Assert.Equal(OwnLevelPlay.LevelNumber, Game.Get<LevelCatalogue>().CurrentLevel);
        // The log names the level by its own name, not by the number it plays under.
        Assert.True(_game.Host.StepUntil(() => LevelParts.Get<GameplayController>().GameStarted, 1200));
        Assert.Contains((LogLevel.Info, $"{OwnLevel.Title}: play begins"), log.Lines);
        Assert.Equal(BubbleKind.Yellow, LevelParts.Get<GameplayController>().Board.GetBubbleAt(3, 0)!.ID);
        // The game's ordinary way home; during a test play it has to lead back to the editor.
        LevelParts.Get<GameSceneController>().GoToHomeScene();
        _game.StepUntilScene(EditorSceneBuilder.SceneName);

        Assert.True(Board.Owner.ActiveInHierarchy);
        Assert.Equal(board, Editor.Draft.ToText());
        // The undo history survives the trip as well as the board itself.
        Assert.True(Editor.CanUndo);
        Assert.False(OwnLevel.IsActive);
    }

    [Fact]
    public void The_back_key_asks_before_unsaved_changes_are_lost_and_leads_to_the_list_not_past_it()
    {
        OpenEditor();
        _game.Tap(Part("List/New"));
        _game.Host.PressBack();
        _game.Host.Step();
        Assert.True(Board.Confirm.IsOpen);
        // While the question is open, the back key answers it with no: the popup closes and the
        // board stays.
        _game.Host.PressBack();
        _game.Host.Step();
        Assert.False(Board.Confirm.IsOpen);
        Assert.True(Board.Owner.ActiveInHierarchy);

        // With the changes saved, back no longer asks and goes straight to the list, still within
        // the editor scene.
        _game.Tap(Part("Board/Save"));
        _game.Host.PressBack();
        _game.Host.Step(3);

        Assert.Equal(EditorSceneBuilder.SceneName, _game.ActiveScene);
        Assert.True(Scene.List.Owner.ActiveInHierarchy);
        Assert.Equal(["My level 1"], Scene.List.Names);
    }

    [Fact]
    public void Closing_the_window_over_unsaved_changes_asks_first_and_only_yes_quits()
    {
        OpenEditor();
        var guard = _game.Scenes.ActiveScene.Services.Get<IQuitGuard>();
        // HoldsQuit does more than answer: when it holds the window open, it also opens the
        // question. On the list there is nothing to lose, so it lets the quit pass.
        Assert.False(guard.HoldsQuit());

        _game.Tap(Part("List/New"));
        Assert.True(guard.HoldsQuit());
        Assert.True(Board.Confirm.IsOpen);
        _game.Tap(CanvasChild("Confirm/Panel/No"));
        Assert.Equal(0, _game.App.QuitCount);
        Assert.True(Board.Owner.ActiveInHierarchy);

        // After No the changes are still unsaved, so closing must ask again.
        Assert.True(guard.HoldsQuit());
        _game.Tap(CanvasChild("Confirm/Panel/Yes"));
        Assert.Equal(1, _game.App.QuitCount);
        // The quit it asked for goes through.
        Assert.False(guard.HoldsQuit());
    }

    [Fact]
    public void A_saved_board_lets_the_window_close_at_once()
    {
        OpenEditor();
        _game.Tap(Part("List/New"));
        _game.Tap(Part("Board/Save"));
        Assert.False(_game.Scenes.ActiveScene.Services.Get<IQuitGuard>().HoldsQuit());
        Assert.False(Board.Confirm.IsOpen);
    }

    [Fact]
    public void A_file_the_loader_refuses_opens_the_list_saying_why()
    {
        var file = Path.Combine(_data, "broken.json");
        // Spoils one value of a valid level. This relies on the starter text containing that exact
        // pair; without it the file would stay valid and the test would fail.
        File.WriteAllText(file, LevelDraft.Starter().ToText().Replace("\"BallNumber\": 35", "\"BallNumber\": 3"));
        // Only notes the file. It is read when the editor scene opens, and a refusal leaves the
        // list on show with the reason.
        Session.OpenOnStart(file);

        _game.Open(EditorSceneBuilder.SceneName);

        Assert.False(Session.IsOpen);
        Assert.Contains("Cannot open broken.json", Scene.List.Status);
        Assert.Contains("BallNumber", Scene.List.Status);
    }

    [Fact]
    public void What_only_looks_like_a_level_file_is_refused_at_once_from_the_command_line_and_from_my_levels()
    {
        // Nothing has been saved yet, so the folder is made here before the bad files are written
        // into it.
        Directory.CreateDirectory(Folder.Root);
        var hostile = HostileLevelFiles.Make(Folder.Root);
        foreach (var (what, path) in hostile)
        {
            Session.OpenOnStart(path);
            // Opened anew for each file, since the start file is taken up as the scene opens. The
            // first value of the pair names the case if an assertion fails.
            _game.Open(EditorSceneBuilder.SceneName);

            Assert.False(Session.IsOpen, what);
            Assert.Contains($"Cannot open {Path.GetFileName(path)}: the level file cannot be read", Scene.List.Status);
        }

        _game.Open(MyLevelsScreen.SceneName);
        var myLevels = _game.Scenes.ActiveScene.Services.Get<MyLevelsScreen>();
        // Directories are left out because Play takes the name of a level file. The refusal must
        // show on the same screen, without a change of scene.
        foreach (var (what, path) in hostile.Where(file => !Directory.Exists(file.Path)))
        {
            myLevels.Play(Path.GetFileNameWithoutExtension(path));

            Assert.Contains("cannot be played: the level file cannot be read", myLevels.Status);
            Assert.Equal(MyLevelsScreen.SceneName, _game.Scenes.ActiveScene.Name);
        }
    }

    [Fact]
    public void Delete_asks_first_and_copy_starts_from_the_chosen_game_level()
    {
        // Saved before the editor opens, so the list has the row when it is first shown. The fixed
        // seed makes the draft repeatable.
        Folder.Save("Old", LevelDraft.Starter(new Random(1)).ToText());
        OpenEditor();
        _game.Tap(Part("List/+10"));
        _game.Tap(Part("List/+1"));
        // The choice starts at level 1, so +10 and +1 give 12.
        Assert.Equal(12, Scene.List.CopyFrom);

        _game.Tap(Part("List/Row 0"));
        _game.Tap(Part("List/Delete"));
        Assert.True(Scene.List.Confirm.IsOpen);
        _game.Tap(CanvasChild("Confirm/Panel/No"));
        Assert.Equal(["Old"], Folder.Names());
        _game.Tap(Part("List/Delete"));
        _game.Tap(CanvasChild("Confirm/Panel/Yes"));
        Assert.Empty(Folder.Names());

        _game.Tap(Part("List/Copy"));
        // The copy must match what the writer makes of the game's own level, so nothing is lost
        // between the two.
        Assert.Equal(LevelFileWriter.Write(Game.Get<LevelCatalogue>().Levels[12]), Editor.Draft.ToText());
        Assert.Equal("Level 12 copy 1", Session.Name);
    }

    [Fact]
    public void The_prove_step_reports_the_runs_and_apply_takes_the_proposed_stars()
    {
        var release = new ManualResetEventSlim();
        // Replaces the real autoplay runs with made-up results and must be registered before the
        // editor opens. The runner waits for the event, which keeps the proof unfinished for as
        // long as the test needs.
        Game.Add<LevelProof.Runner>((jobs, done, cancel) =>
        {
            release.Wait(cancel);
            for (var i = 0; i < jobs.Count; i++)
                done(i, new AutoplayResult(jobs[i].Level, jobs[i].Seed, Won: i != 0, Shots: 8, Budget: 25, 0, Score: 2000 + 100 * i, 3, 0, 1));
            return [];
        });
        OpenEditor();
        _game.Tap(Part("List/New"));
        _game.Tap(Part("Board/Prove"));
        var panel = Board.ProofPanel;
        _game.Host.Step(3);
        Assert.True(panel.IsOpen, Board.Status + " | " + string.Join("; ", Board.Problems));
        // The runs are still held back, so the panel must be open without a report.
        Assert.Null(panel.Proof!.Report);

        release.Set();
        // The runs answer from their own thread: wait for them in real time, a tick at a time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Steps the host while waiting, so that it can take in results from the other thread;
        // after thirty seconds the assertion below fails instead of the test hanging.
        while (panel.Proof!.Report == null && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            _game.Host.Step();
            Thread.Sleep(5);
        }
        Assert.NotNull(panel.Proof.Report);
        var report = panel.Proof!.Report!;
        Assert.Equal((5, 4, true), (report.Runs, report.Won, report.Proven));
        _game.Tap(CanvasChild("Proof/Panel/Apply"));

        // Apply writes the proposed stars into the draft and closes the panel.
        Assert.Equal(report.ProposedStars, Editor.Draft.Stars);
        Assert.False(panel.IsOpen);
    }

    // The window opens at 519 x 924; the game's sans draws its capitals about 0.63 of the font size tall
    // (measured on a screenshot of the window).
    private const float DefaultWindowScale = 924f / Screen.Height;
    private const float CapitalHeight = 0.63f;

    /// <summary>
    /// Height of a capital letter in window pixels: font size to screen pixels, then scaled to the
    /// default window, then the share a capital takes. To reach 12, the font must come out at about
    /// 19 pixels, as 12 / 0.63 = 19.05.
    /// </summary>
    private static float PixelsTall(UiText text) => text.FontSize * UiCanvas.PixelsPerUnit * DefaultWindowScale * CapitalHeight;

    [Fact]
    public void Every_word_of_the_editor_and_its_popups_is_at_least_12_pixels_tall_in_the_default_window()
    {
        OpenEditor();
        // Gathered before leaving the list, because its words are no longer active once the board
        // screen is open.
        var words = WordsOnScreen();
        _game.Tap(Part("List/New"));
        // The frog goal brings out the goal counter, and the question below opens the popup, so
        // their words are measured too.
        Editor.SetGoal(LevelType.FreeFrogs);
        Board.Confirm.Ask("Leave without saving?", "The changes are lost.", () => { });
        _game.Host.Step();
        words.AddRange(WordsOnScreen());
        // Makes sure that words from both screens were really gathered; an empty list would pass
        // the size check unnoticed.
        Assert.Contains(words, t => t.Text == PaletteView.Word(new GameTexts(), Brush.Transparent));
        Assert.Contains(words, t => t.Text == "Start from a game level");
        Assert.All(words, t => Assert.True(PixelsTall(t) >= 12, $"\"{t.Text}\" is {PixelsTall(t):F1} px tall"));
    }

    /// <summary>
    /// Takes the texts a user could read at this moment: active, visible and not blank. The result
    /// is a new list, so the caller may add to it.
    /// </summary>
    private static List<UiText> WordsOnScreen()
    {
        var all = new List<UiText>();
        SceneObject.Find("Canvas")!.GetComponentsInChildren(all);
        return all.Where(t => t.Owner.ActiveInHierarchy && t.Visible && t.Text.Trim().Length > 0).ToList();
    }

    [Fact]
    public void The_board_screen_says_which_rows_it_shows_and_names_the_goal_and_what_it_counts()
    {
        OpenEditor();
        _game.Tap(Part("List/New"));
        // Rows count from 0 in the code and from 1 on the screen, so a bubble in row 3 means four
        // filled rows.
        Editor.Paint(new Cell(3, 3));
        _game.Host.Step();
        Assert.Equal("Showing rows 1-9\nBubbles fill 4 rows", Part("Board/Rows").GetComponent<UiText>()!.Text);
        // A new level's goal has nothing to count, so the counter stays hidden until the frogs are
        // chosen.
        Assert.False(Part("Board/GoalCounter").ActiveSelf);
        Editor.SetGoal(LevelType.FreeFrogs);
        _game.Host.Step();
        Assert.Equal(("Goal", "Free frogs", "Frogs"), (Text("Board/GoalWord"), Text("Board/Goal/Label"), Text("Board/GoalCountWord")));
        Assert.True(Part("Board/GoalCounter").ActiveSelf);
    }

    private string Text(string path) => Part(path).GetComponent<UiText>()!.Text;

    [Fact]
    public void Nothing_of_the_screen_behind_shows_inside_the_board()
    {
        OpenEditor();
        _game.Tap(Part("List/New"));
        _game.Host.Step();
        // Painted twice without a step in between, so the background's colour is all that can
        // differ between the two pictures.
        using var before = ScreenPainter.Paint(_game.Host.Loop);
        CanvasChild("Background").GetComponent<UiImage>()!.Color = new Color(255, 0, 0);
        using var after = ScreenPainter.Paint(_game.Host.Loop);
        var board = Part("Board/BoardShade").GetComponent<UiRect>()!.GetCanvasRect();
        var changed = 0;
        // Samples every third canvas unit and keeps four units off the edge, where the shade may
        // blend with what surrounds it.
        for (var y = board.Bottom + 4; y < board.Top - 4; y += 3)
            for (var x = board.Left + 4; x < board.Right - 4; x += 3)
            {
                var at = UiCanvas.CanvasToScreen(new Vector2(x, y));
                // Screen points count upwards from the bottom and picture rows downwards from the
                // top, so y = 0 becomes row Height - 1.
                var (px, py) = ((int)at.X, Screen.Height - 1 - (int)at.Y);
                if (before.GetPixel(px, py) != after.GetPixel(px, py)) changed++;
            }
        Assert.Equal(0, changed);
    }
}
