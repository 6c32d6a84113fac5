namespace GrovePop.Versus;

/// <summary>How sides and players are spelt on the command line and in the match lines.</summary>
public static class VersusText
{
    public const string Computer = "computer";
    public const string Players = "players";

    public static string? Side(VersusSideName? side) => side switch
    {
        VersusSideName.Left => "left",
        VersusSideName.Right => "right",
        _ => null,
    };

    public static string Strength(ComputerStrength strength) => strength.ToString().ToLowerInvariant();

    /// <summary>"computer:easy", "computer:normal" or "computer:hard"; "computer" alone is normal.</summary>
    public static bool TryParseComputer(string text, out ComputerStrength strength)
    {
        strength = ComputerStrength.Normal;
        if (text == Computer) return true;
        var prefix = Computer + ":";
        if (!text.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var name = text[prefix.Length..];
        foreach (var value in Enum.GetValues<ComputerStrength>())
            if (Strength(value) == name) { strength = value; return true; }
        return false;
    }
}
