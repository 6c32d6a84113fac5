using GrovePop.Frontend.OwnLevels;

namespace GrovePop.Editor.Screens;

/// <summary>
/// The level open in the editor, with its undo history and the file it is saved to. It outlives the
/// editor's scene, so a test play comes back to the board as it was: one per game, on the loop's services.
/// </summary>
public sealed class EditorSession
{
    private string? _pendingFile;

    public LevelEditor? Editor { get; private set; }

    /// <summary>The level file the board is saved to.</summary>
    public string? FilePath { get; private set; }

    public string Name => Path.GetFileNameWithoutExtension(FilePath) ?? "";

    public bool IsOpen => Editor != null;

    /// <summary>Asked for by the command line: the editor opens <paramref name="file"/> when it next starts.</summary>
    public void OpenOnStart(string file) => _pendingFile = file;

    /// <summary>The file the command line asked for, handed over once.</summary>
    public string? TakePendingFile()
    {
        var file = _pendingFile;
        _pendingFile = null;
        return file;
    }

    public void Open(LevelDraft draft, string filePath, bool saved = true)
    {
        Editor = new LevelEditor(draft);
        FilePath = filePath;
        if (!saved) Editor.MarkUnsaved();
    }

    public void Close()
    {
        Editor = null;
        FilePath = null;
    }

    /// <summary>Opens a level file, or a new board to be saved there when nothing is there yet; the loader's refusal propagates.</summary>
    public void OpenFile(string filePath)
    {
        // A folder or a pipe of that name is refused by the reader, never taken for a new level.
        if (Path.Exists(filePath)) Open(LevelDraft.FromMap(OwnLevelFolder.LoadFile(filePath)), filePath);
        else Open(LevelDraft.Starter(), filePath, saved: false);
    }
}
