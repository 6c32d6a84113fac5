namespace GrovePop.Art.Characters;

/// <summary>The three costumes of the bounce critter: a white duckling, the duckling in a wolf suit, and in a dragon suit.</summary>
public static class CharacterSkins
{
    public const string Duckling = "W2";
    public const string Wolf = "Wolf1";
    public const string Dragon = "D3";

    public static readonly string[] All = { Duckling, Wolf, Dragon };

    /// <summary>The atlas name of a costume part, or of a part all costumes share when <paramref name="skin"/> is null.</summary>
    public static string Part(string? skin, string part) => skin == null ? "character/" + part : $"character/{skin}/{part}";
}
