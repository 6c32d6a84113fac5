namespace GrovePop;

/// <summary>
/// The level open in the editor, with its undo history and the file it is saved to. It outlives the
/// editor's scene, so a test play comes back to the board as it was.
/// </summary>
public static class EditorSession
{
    public static LevelEditor? Editor { get; private set; }

    /// <summary>The level file the board is saved to.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Asked for by the command line: open this file in the editor when it starts.</summary>
    public static string? PendingFile { get; set; }

    public static string Name => Path.GetFileNameWithoutExtension(FilePath) ?? "";

    public static bool IsOpen => Editor != null;

    public static void Open(LevelDraft draft, string filePath, bool saved = true)
    {
        Editor = new LevelEditor(draft);
        FilePath = filePath;
        if (!saved) Editor.MarkUnsaved();
    }

    public static void Close()
    {
        Editor = null;
        FilePath = null;
    }

    /// <summary>Opens a level file, or a new board to be saved there when there is none yet; the loader's refusal propagates.</summary>
    public static void OpenFile(string filePath)
    {
        if (File.Exists(filePath)) Open(LevelDraft.FromMap(OwnLevelFolder.LoadFile(filePath)), filePath);
        else Open(LevelDraft.Starter(), filePath, saved: false);
    }
}
