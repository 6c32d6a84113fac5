namespace GrovePop.Texts;

/// <summary>
/// The language the player's system speaks, among the game's: on Linux the locale variables as gettext reads
/// them (LANGUAGE, a list such as "pt_BR:de", is heard unless the locale is C; then LC_ALL, LC_MESSAGES, LANG),
/// elsewhere the user's interface language, which the host asks the system for. English when none is known.
/// </summary>
public static class SystemLanguage
{
    public static string Pick(Func<string, string?> environment, string? interfaceLanguage)
    {
        foreach (var candidate in Candidates(environment, interfaceLanguage))
            if (GameTexts.IsKnown(candidate)) return GameTexts.Closest(candidate);
        return GameTexts.English;
    }

    private static IEnumerable<string> Candidates(Func<string, string?> environment, string? interfaceLanguage)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        if (locale != null && LanguageCode.Normalise(locale) == null) yield break;
        if (locale != null && environment("LANGUAGE") is { Length: > 0 } list)
            foreach (var entry in list.Split(':', StringSplitOptions.RemoveEmptyEntries))
                yield return entry;
        if (locale != null) yield return locale;
        else if (interfaceLanguage != null) yield return interfaceLanguage;
    }
}
