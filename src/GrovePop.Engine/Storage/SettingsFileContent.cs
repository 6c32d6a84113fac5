namespace GrovePop.Engine;

/// <summary>
/// What a settings file holds: every good entry, and the entries (or the damaged stretch) that cannot be used,
/// each described for the log.
/// </summary>
internal sealed record SettingsFileContent(Dictionary<string, int> Values, List<string> Rejected)
{
    public bool IsClean => Rejected.Count == 0;
}
