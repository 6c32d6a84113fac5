using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace GrovePop.Engine;

/// <summary>
/// Reads settings.json, keeping every entry that holds a 32-bit integer. A file that is not valid JSON (cut
/// short, damaged in the middle, or holding a token JSON has not, such as NaN) is searched for every
/// "key": integer entry it still holds, so the entries around the damage survive wherever it is.
/// </summary>
internal static partial class SettingsFileParser
{
    public static SettingsFileContent Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        var content = new SettingsFileContent(new Dictionary<string, int>(StringComparer.Ordinal), new List<string>());
        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray());
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                content.Rejected.Add("the top level is not an object");
            else
                ReadObject(document.RootElement, content);
        }
        catch (JsonException e)
        {
            content.Values.Clear();
            Salvage(Encoding.UTF8.GetString(bytes), content);
            content.Rejected.Add($"the file is damaged ({e.Message})");
        }
        return content;
    }

    private static void ReadObject(JsonElement root, SettingsFileContent content)
    {
        foreach (var entry in root.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value))
                content.Values[entry.Name] = value;
            else
                content.Rejected.Add($"\"{entry.Name}\": {Shorten(entry.Value.GetRawText())}");
        }
    }

    private static void Salvage(string text, SettingsFileContent content)
    {
        foreach (Match match in Entry().Matches(text))
        {
            if (int.TryParse(match.Groups[2].Value, out var value) && Unquote(match.Groups[1].Value) is { } key)
                content.Values[key] = value;
        }
    }

    private static string? Unquote(string quoted)
    {
        try
        {
            using var text = JsonDocument.Parse(quoted);
            return text.RootElement.ValueKind == JsonValueKind.String ? text.RootElement.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    // One entry: "key": 123, opening the object, a line or following a comma, and ended by a comma, a line
    // or the object's end, so a damaged entry never lends its tail to the next. A number the file ends in
    // may have been cut short, so it is not taken.
    [GeneratedRegex("""(?<=(?:^|[{,\n])\s*)("(?:[^"\\\n]|\\.)*")\s*:\s*(-?\d{1,10})(?=\s*[,}\n])""")]
    private static partial Regex Entry();
}
