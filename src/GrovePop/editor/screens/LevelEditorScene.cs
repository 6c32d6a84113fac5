namespace GrovePop;

/// <summary>
/// The editor scene's two screens, the list of levels and the board, one shown at a time. Before its first
/// frame it leaves any own level that was being played and shows the board if a level is open (back from
/// a test play, or a file from the command line), otherwise the list.
/// </summary>
public sealed class LevelEditorScene : Behaviour
{
    public SceneObject ListRoot = null!;
    public SceneObject BoardRoot = null!;

    public EditorListScreen List => ListRoot.GetComponent<EditorListScreen>()!;

    public EditorBoardScreen BoardScreen => BoardRoot.GetComponent<EditorBoardScreen>()!;

    private EditorSession Session => Services.Get<EditorSession>();

    protected override void Start()
    {
        Services.Get<OwnLevelPlay>().End();
        // The banner would lie over the screen's bottom row of buttons.
        if (Services.Find<AdService>() is { } ads) ads.HideBanner();
        Services.Find<AudioClipManager>()?.ResetToHomeMusic();
        var refusal = Session.TakePendingFile() is { } file ? OpenPending(file) : null;
        if (Session.IsOpen) ShowBoard();
        else ShowList();
        if (refusal != null) List.Tell(refusal);
    }

    public void ShowBoard()
    {
        ListRoot.SetActive(false);
        BoardRoot.SetActive(true);
    }

    public void ShowList()
    {
        Session.Close();
        BoardRoot.SetActive(false);
        ListRoot.SetActive(true);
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
            return $"Cannot open {Path.GetFileName(file)}: " + (error is LevelFileException level ? level.Reason : error.Message);
        }
    }
}
