/*
 * Lets the player pick, create, copy and delete level files, and opens one into the EditorSession.
 * New, Open and Copy all end alike: the session is given its level first, then the _opened
 * callback runs, because the next screen reads the level from the session. The list is read from
 * the OwnLevelFolder again each time the screen is enabled and after each delete. Failures to read
 * or delete a file become a message on the status line and leave the player here.
 */
using GrovePop.Art;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Texts;

namespace GrovePop.Editor.Screens;

/// <summary>
/// The editor's first screen: the player's own levels, with New, Open, Delete (asked first) and a copy of a
/// game level to start from. Opening a level hands over to the board screen.
/// </summary>
public sealed class EditorListScreen : Behaviour
{
    /// <summary>
    /// The wide step of the copy buttons. Their labels, -10 and +10, are written out in Build and
    /// have to change with it.
    /// </summary>
    public const int CopyStep = 10;

    private LevelListView _list = null!;
    private ConfirmDialog _confirm = null!;
    private UiText _status = null!, _copyLevel = null!;
    /// <summary>
    /// Called only after the session has been given a level.
    /// </summary>
    private Action _opened = null!;
    /// <summary>
    /// Number of the game level to copy, kept by StepCopy between 1 and LevelCatalogue.LevelCount.
    /// </summary>
    private int _copyFrom = 1;
    /// <summary>
    /// The tick in which the screen was last enabled; Update ignores the back key during it.
    /// </summary>
    private long _shownOnTick = -1;

    private OwnLevelFolder Folder => Services.Get<OwnLevelFolder>();

    private EditorSession Session => Services.Get<EditorSession>();

    public string? Chosen => _list.Chosen;

    public IReadOnlyList<string> Names => _list.Names;

    public string Status => _status.Text;

    public int CopyFrom => _copyFrom;

    public ConfirmDialog Confirm => _confirm;

    private GameTexts Texts => Services.Get<GameTexts>();

    public static EditorListScreen Build(SceneObject root, SceneObject canvas, Action opened)
    {
        var screen = root.AddComponent<EditorListScreen>();
        screen._opened = opened;
        EditorUi.Line(root, "Title", new Vector2(0, 398), 280, 26).Text = Wording.Of("home.make_levels");
        EditorUi.Button(root, Wording.Of("menu.back"), new Vector2(-195, 398), Home, name: "Back");
        screen._list = new LevelListView(root, 340, screen.Pick, Wording.Of("editor.list_empty"));
        const float actionsY = -150;
        EditorUi.Button(root, Wording.Of("editor.new"), new Vector2(-140, actionsY), screen.New, 120, SpriteNames.ButtonGreen, name: "New");
        EditorUi.Button(root, Wording.Of("editor.open"), new Vector2(0, actionsY), screen.Open, 120, name: "Open");
        EditorUi.Button(root, Wording.Of("editor.delete"), new Vector2(140, actionsY), screen.AskDelete, 120, SpriteNames.ButtonRed, name: "Delete");
        const float copyY = -220;
        EditorUi.Line(root, "CopyWord", new Vector2(0, copyY + 34), 300, EditorUi.TextSize).Text = Wording.Of("editor.copy_from");
        EditorUi.Button(root, "-10", new Vector2(-190, copyY), () => screen.StepCopy(-CopyStep), 50);
        EditorUi.Button(root, "-1", new Vector2(-135, copyY), () => screen.StepCopy(-1), 50);
        screen._copyLevel = EditorUi.Line(root, "CopyLevel", new Vector2(-70, copyY), 80, 20);
        EditorUi.Button(root, "+1", new Vector2(-5, copyY), () => screen.StepCopy(1), 50);
        EditorUi.Button(root, "+10", new Vector2(50, copyY), () => screen.StepCopy(CopyStep), 50);
        EditorUi.Button(root, Wording.Of("editor.copy"), new Vector2(150, copyY), screen.Copy, 110, SpriteNames.ButtonOrange, name: "Copy");
        screen._status = EditorUi.Line(root, "Status", new Vector2(0, -300), 460, EditorUi.TextSize);
        screen._confirm = new ConfirmDialog(canvas);
        return screen;
    }

    protected override void OnEnable()
    {
        // Noted on each enabling, so Update can tell a back key pressed in this same tick from a
        // later one.
        _shownOnTick = GameLoop.Current.Tick;
        Reload();
    }

    protected override void Update()
    {
        // The back key that closed the board screen this tick is not a second one for this screen.
        if (!Input.BackPressed || GameLoop.Current.Tick == _shownOnTick) return;
        // Back closes an open question first; only with none open does it leave for the home
        // screen.
        if (_confirm.IsOpen) _confirm.Hide();
        else Home();
    }

    public void Reload()
    {
        // Build adds the component before it makes the list, so an OnEnable that comes in between
        // finds no list to fill.
        if (_list == null) return;
        _list.Show(Folder.Names());
        // Forgets a choice whose level is gone, for instance after a delete, so Open and AskDelete
        // cannot act on a name no longer listed.
        if (_list.Chosen != null && !_list.Names.Contains(_list.Chosen)) _list.Chosen = null;
        _copyLevel.Text = _copyFrom.ToString();
        _list.Refresh();
    }

    /// <summary>Says something on the screen's status line.</summary>
    public void Tell(string text) => _status.Text = text;

    public void Pick(string name)
    {
        // A second tap on the chosen row opens it.
        if (_list.Chosen == name)
        {
            Open();
            return;
        }
        _list.Chosen = name;
        _list.Refresh();
    }

    public void New()
    {
        // The new level gets its path now but is opened as unsaved, so it counts as having changes
        // to lose until the board screen saves it.
        var name = Folder.FreeName(Texts["editor.new_name"]);
        Session.Open(LevelDraft.Starter(), Folder.PathOf(name), saved: false);
        _opened();
    }

    public void Open()
    {
        if (_list.Chosen is not { } name)
        {
            _status.Text = Texts["editor.choose_first"];
            return;
        }
        try
        {
            // If this throws, _opened is not reached: the list stays up and the status line gives
            // the reason.
            Session.OpenFile(Folder.PathOf(name));
            _opened();
        }
        catch (Exception error) when (error is LevelFileException or IOException or UnauthorizedAccessException)
        {
            _status.Text = Texts.Format("editor.cannot_open", ("reason", error.Message));
        }
    }

    public void AskDelete()
    {
        if (_list.Chosen is not { } name)
        {
            _status.Text = Texts["editor.choose_first"];
            return;
        }
        // The lambda holds the name as it was when asked, so Yes deletes the level named in the
        // question even if the choice has changed since.
        _confirm.Ask(Texts["editor.delete_ask"], Texts.Format("editor.delete_for_good", ("name", name)), () => Delete(name));
    }

    public void StepCopy(int by)
    {
        // Steps past either end stop at it: from 5, a step of -10 gives 1.
        _copyFrom = Math.Clamp(_copyFrom + by, 1, LevelCatalogue.LevelCount);
        _copyLevel.Text = _copyFrom.ToString();
    }

    /// <summary>A new level of the player's own, starting as a copy of the chosen game level.</summary>
    public void Copy()
    {
        MapData map;
        try
        {
            // Takes the map from the catalogue if it has one and loads the level otherwise. Both
            // stay inside the try, so a level that cannot be read ends in a message before any
            // name is looked up or session opened.
            map = Services.Get<LevelCatalogue>().Find(_copyFrom) ?? LoadGameLevel(_copyFrom);
        }
        catch (LevelFileException error)
        {
            _status.Text = Texts.Format("editor.cannot_read", ("level", _copyFrom), ("reason", error.Reason));
            return;
        }
        var name = Folder.FreeName(Texts.Format("editor.copy_name", ("level", _copyFrom)));
        // Opened under a free name in the player's own folder, so saving the copy writes there.
        Session.Open(LevelDraft.FromMap(map), Folder.PathOf(name), saved: false);
        _opened();
    }

    private void Delete(string name)
    {
        try
        {
            Folder.Delete(name);
            Log.Info($"Level deleted: {name}");
            _status.Text = Texts.Format("editor.deleted", ("name", name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _status.Text = Texts.Format("editor.not_deleted", ("reason", error.Message));
        }
        // Runs after a failure too, so the list shows what the folder really holds. After a
        // success it also clears the deleted choice.
        Reload();
    }

    /// <summary>
    /// Used by Copy when the catalogue has no map. A LevelFileException raised here is caught
    /// there.
    /// </summary>
    private static MapData LoadGameLevel(int level)
    {
        var map = new MapData();
        map.LoadData(level);
        return map;
    }

    private static void Home() => GameLoop.Current.Scenes.LoadScene(SceneNames.Home);
}
