namespace GrovePop.Versus.Screen;

/// <summary>Who plays a match in the window: the player against the computer at a strength, or two players on one machine.</summary>
public sealed record VersusSetup(ComputerStrength? Computer)
{
    public static VersusSetup TwoPlayers { get; } = new((ComputerStrength?)null);

    public static VersusSetup Against(ComputerStrength strength) => new(strength);

    public bool AgainstComputer => Computer != null;

    /// <summary>"computer:easy" (and the other strengths, or "computer" for normal) or "players"; null for anything else.</summary>
    public static VersusSetup? Parse(string text)
    {
        if (text == VersusText.Players) return TwoPlayers;
        return VersusText.TryParseComputer(text, out var strength) ? Against(strength) : null;
    }

    public string LeftName => AgainstComputer ? "You" : "Player 1";

    public string RightName => Computer is { } strength ? $"Computer ({strength})" : "Player 2";

    public override string ToString() => Computer is { } strength ? $"{VersusText.Computer}:{VersusText.Strength(strength)}" : VersusText.Players;
}
