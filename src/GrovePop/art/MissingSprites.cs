namespace GrovePop.Art;

/// <summary>Logs each missing picture name once, so a typo shows without flooding the log.</summary>
internal static class MissingSprites
{
    private static readonly HashSet<string> Reported = new();

    public static void Report(string name)
    {
        lock (Reported)
            if (Reported.Add(name)) Log.Warning($"no sprite named \"{name}\" in the atlas");
    }
}
