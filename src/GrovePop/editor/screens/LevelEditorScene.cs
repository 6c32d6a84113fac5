using GrovePop.Frontend.Ads;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Level;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Editor.Screens;

/// <summary>
/// The editor scene's two screens, the list of levels and the board, one shown at a time. Before its first
/// frame it leaves any own level that was being played and shows the board if a level is open (back from
/// a test play, or a file from the command line), otherwise the list.
/// </summary>
public sealed class LevelEditorScene : Behaviour
{
    private SceneObject _listRoot = null!;
    private SceneObject _boardRoot = null!;

    public void UseScreens(SceneObject listRoot, SceneObject boardRoot)
    {
        _listRoot = listRoot;
        _boardRoot = boardRoot;
    }

    public EditorListScreen List => _listRoot.GetComponent<EditorListScreen>()!;

    public EditorBoardScreen BoardScreen => _boardRoot.GetComponent<EditorBoardScreen>()!;

    private EditorSession Session => Services.Get<EditorSession>();

    protected override void Start()
    {
        Services.Get<OwnLevelPlay>().End();
        // The banner would lie over the screen's bottom row of buttons.
        if (Services.Find<AdService>() is { } ads) ads.HideBanner();
        Services.Get<AudioClipManager>().ResetToHomeMusic();
        var refusal = Session.TakePendingFile() is { } file ? OpenPending(file) : null;
        if (Session.IsOpen) ShowBoard();
        else ShowList();
        if (refusal != null) List.Tell(refusal);
    }

    public void ShowBoard()
    {
        _listRoot.SetActive(false);
        _boardRoot.SetActive(true);
    }

    public void ShowList()
    {
        Session.Close();
        _boardRoot.SetActive(false);
        _listRoot.SetActive(true);
        List.Reload();
    }

    /// <summary>Opens the file the command line named; what the loader refused, in words, or null.</summary>
    private string? OpenPending(string file)
    {
        try
        {
            Session.OpenFile(file);
            return null;
        }
        catch (Exception error) when (error is LevelFileException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot open {file} in the editor: {error.Message}");
            return Services.Get<GameTexts>().Format("editor.cannot_open_file", ("file", Path.GetFileName(file)), ("reason", error is LevelFileException level ? level.Reason : error.Message));
        }
    }
}
