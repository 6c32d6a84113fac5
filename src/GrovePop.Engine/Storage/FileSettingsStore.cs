using System.Globalization;
using System.Text.Json;

namespace GrovePop.Engine;

/// <summary>
/// Named integers in one JSON object, settings.json in the data folder. The host makes one at start-up and
/// adds it to the loop's services; the file is read once there, and every change is on disk
/// before the call returns. A write goes to a temporary file that is flushed and then renamed over the old
/// one, so a crash leaves either the old file or the new one, never a torn one. Entries that cannot be used
/// are dropped and every good one is kept, with a copy of the file as found set aside; a file that cannot be
/// read at all (or is no plain file, or is far too large) is moved aside and the run starts fresh.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>Far above what the game ever writes (about a thousand short entries).</summary>
    public const int MaxFileBytes = 1 << 20;

    private const string TempSuffix = ".tmp";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Action<string, string> _replaceFile;
    private bool _lastWriteFailed;

    /// <param name="folder">The data folder; <see cref="DataFolder.Default"/> when null.</param>
    /// <param name="fileName">The file in it, for a store kept apart from the progress.</param>
    public FileSettingsStore(string? folder = null, string fileName = FileName)
        : this(folder, static (source, target) => File.Move(source, target, overwrite: true), fileName)
    {
    }

    /// <param name="replaceFile">The rename step of a write, replaceable so tests can fail it.</param>
    internal FileSettingsStore(string? folder, Action<string, string> replaceFile, string fileName = FileName)
    {
        Folder = folder ?? DataFolder.Default();
        FilePath = Path.Combine(Folder, fileName);
        _replaceFile = replaceFile;
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string? SaveFailure { get; private set; }

    private string TempPath => FilePath + TempSuffix;

    public int GetInt(string key, int defaultValue) => _values.GetValueOrDefault(key, defaultValue);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Save();
    }

    /// <summary>Removes the keys that are there; the file is written once.</summary>
    public void Delete(IEnumerable<string> keys)
    {
        var removed = false;
        foreach (var key in keys) removed |= _values.Remove(key);
        if (removed) Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    private void Load()
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings folder {Folder} is unusable ({e.Message}); settings will last this run only.");
            SaveFailure = Folder;
            return;
        }
        // A temporary file left by a crash mid-write is incomplete; the real file still holds the last save.
        TryDeleteTemp();
        if (!File.Exists(FilePath)) return;
        SettingsFileContent content;
        try
        {
            content = SettingsFileParser.Parse(BoundedFile.ReadAll(FilePath, MaxFileBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            SetAside(e.Message);
            return;
        }
        foreach (var (key, value) in content.Values) _values[key] = value;
        if (!content.IsClean) KeepGoodEntriesOnly(content);
    }

    /// <summary>A copy of the file as found goes aside; the file itself keeps only the good entries.</summary>
    private void KeepGoodEntriesOnly(SettingsFileContent content)
    {
        var problems = string.Join("; ", content.Rejected);
        var copy = SetAsidePath();
        try
        {
            File.Copy(FilePath, copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {FilePath} has entries that cannot be used ({problems}) and cannot be copied aside ({e.Message}); " +
                        $"keeping its {content.Values.Count} good entries.");
            return;
        }
        Log.Warning($"Settings file {FilePath} has entries that cannot be used ({problems}); kept its {content.Values.Count} good entries; " +
                    $"the file as found is copied to {copy}.");
        Save();
    }

    private string SetAsidePath()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FilePath + ".corrupt-" + stamp;
        for (var n = 2; File.Exists(target); n++) target = $"{FilePath}.corrupt-{stamp}-{n}";
        return target;
    }

    private void SetAside(string reason)
    {
        var target = SetAsidePath();
        try
        {
            File.Move(FilePath, target);
            Log.Warning($"Settings file {FilePath} is unreadable ({reason}); moved to {target}; starting with fresh settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {FilePath} is unreadable ({reason}) and cannot be moved aside ({e.Message}); starting with fresh settings.");
        }
    }

    private void Save()
    {
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            _replaceFile(TempPath, FilePath);
            _lastWriteFailed = false;
            SaveFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game keeps the value for this run; say it once per streak of failures, not on every write.
            if (!_lastWriteFailed) Log.Warning($"Cannot save settings to {FilePath}: {e.Message}");
            _lastWriteFailed = true;
            SaveFailure = Folder;
            TryDeleteTemp();
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
                writer.WriteNumber(key, _values[key]);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed at the next start-up instead.
        }
    }
}
