namespace GrovePop.Desktop;

/// <summary>
/// One game at a time owns a data folder: two windows saving the same settings file would each write back
/// what the other changed. The lock is the system's own on an open file, so it goes with the process that
/// holds it, however that process ends: a game that was killed never keeps the next one out. The owner
/// listens for a second start's request to bring its window to the front.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "grovepop.lock";

    // What the system says of a file another process has locked: a sharing violation on Windows, "try again" (EAGAIN) elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int TryAgain = 11;

    // A game on its way out (closed, or killed) lets go of the folder within moments, but no longer answers.
    private static readonly TimeSpan ClosingGrace = TimeSpan.FromSeconds(3);

    private readonly FileStream? _file;
    private FrontRequests? _front;

    private InstanceLock(FileStream? file, FrontRequests? front)
    {
        _file = file;
        _front = front;
    }

    /// <summary>
    /// The folder's lock; or null when another game holds it, which is then asked to bring its window to the
    /// front, and <paramref name="refusal"/> is the one line that says so. A folder no lock can be made in is
    /// played without one.
    /// </summary>
    public static InstanceLock? Take(string folder, out string refusal)
    {
        refusal = "";
        var giveUp = DateTime.UtcNow + ClosingGrace;
        while (true)
        {
            if (TryTake(folder) is { } taken) return taken;
            var answered = FrontRequests.Ask(folder);
            if (answered || DateTime.UtcNow > giveUp)
            {
                refusal = $"GrovePop is already running on the data folder {folder}" + (answered ? "; its window is brought to the front." : ".");
                return null;
            }
            Thread.Sleep(100);
        }
    }

    private static InstanceLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var file = Open(Path.Combine(folder, FileName));
            return new InstanceLock(file, FrontRequests.Listen(folder));
        }
        catch (IOException error) when (error.HResult is SharingViolation or TryAgain)
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder the game cannot write to keeps nothing anyway; the settings say so on their own.
            Log.Warning($"Cannot lock the data folder {folder} ({error.Message}); playing on without the lock.");
            return new InstanceLock(null, null);
        }
    }

    /// <summary>True once after each request from a second start.</summary>
    public bool TakeFrontRequest() => _front?.TakeAsked() == true;

    /// <summary>A game on its way out no longer asks its window to the front; it keeps the folder until it is gone.</summary>
    public void StopAnswering()
    {
        _front?.Dispose();
        _front = null;
    }

    public void Dispose()
    {
        StopAnswering();
        _file?.Dispose();
    }

    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A read-only folder still takes a lock on the file left from a run that could write there.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }
}
