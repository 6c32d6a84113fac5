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

    public static LevelEditorScene? Live { get; private set; }

    protected override void Awake() => Live = this;

    protected override void Start()
    {
        OwnLevelPlay.End();
        // The banner would lie over the screen's bottom row of buttons.
        if (Services.Find<AdService>() is { } ads) ads.HideBanner();
        Services.Find<AudioClipManager>()?.ResetToHomeMusic();
        var refusal = EditorSession.PendingFile is { } file ? OpenPending(file) : null;
        EditorSession.PendingFile = null;
        if (EditorSession.IsOpen) ShowBoard();
        else ShowList();
        if (refusal != null) List.Tell(refusal);
    }

    protected override void OnDestroy()
    {
        if (Live == this) Live = null;
    }

    public void ShowBoard()
    {
        ListRoot.SetActive(false);
        BoardRoot.SetActive(true);
    }

    public void ShowList()
    {
        EditorSession.Close();
        BoardRoot.SetActive(false);
        ListRoot.SetActive(true);
        List.Reload();
    }

    /// <summary>Opens the file the command line named; what the loader refused, in words, or null.</summary>
    private static string? OpenPending(string file)
    {
        try
        {
            EditorSession.OpenFile(file);
            return null;
        }
        catch (Exception error) when (error is LevelFileException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot open {file} in the editor: {error.Message}");
            return $"Cannot open {Path.GetFileName(file)}: " + (error is LevelFileException level ? level.Reason : error.Message);
        }
    }
}
