namespace GrovePop.Texts;

/// <summary>Language codes as the game writes them ("de", "pt-BR"), read from the forms systems give ("pt_BR.UTF-8@euro").</summary>
public static class LanguageCode
{
    /// <summary>"pt_BR.UTF-8" is "pt-BR", "de" stays "de"; null for nothing or the C locale.</summary>
    public static string? Normalise(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return null;
        var code = tag.Trim();
        var cut = code.IndexOfAny(['.', '@']);
        if (cut >= 0) code = code[..cut];
        if (code.Length == 0 || code is "C" or "POSIX") return null;
        var parts = code.Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || !parts.All(IsCodePart)) return null;
        parts[0] = parts[0].ToLowerInvariant();
        for (var i = 1; i < parts.Length; i++)
            parts[i] = parts[i].Length == 2 ? parts[i].ToUpperInvariant() : parts[i];
        return string.Join('-', parts);
    }

    /// <summary>The language without its region: "pt-BR" is "pt".</summary>
    public static string Base(string code)
    {
        var dash = code.IndexOf('-');
        return (dash < 0 ? code : code[..dash]).ToLowerInvariant();
    }

    private static bool IsCodePart(string part) => part.Length is >= 1 and <= 8 && part.All(char.IsAsciiLetterOrDigit);
}
