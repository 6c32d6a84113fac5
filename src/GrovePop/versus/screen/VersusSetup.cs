using GrovePop.Texts;

namespace GrovePop.Versus.Screen;

/// <summary>Who plays a match in the window: the player against the computer at a strength, two players on one machine, or the player against a GrovePop over the network.</summary>
public sealed record VersusSetup(ComputerStrength? Computer, VersusOnline? Online = null)
{
    public static VersusSetup TwoPlayers { get; } = new((ComputerStrength?)null);

    public static VersusSetup Against(ComputerStrength strength) => new(strength);

    public static VersusSetup Over(VersusOnline online) => new(null, online);

    public bool AgainstComputer => Computer != null;

    /// <summary>"computer:easy" (and the other strengths, or "computer" for normal), "players", "host:PORT" or "join:HOST:PORT"; null for anything else.</summary>
    public static VersusSetup? Parse(string text)
    {
        if (text == VersusText.Players) return TwoPlayers;
        if (VersusOnline.Parse(text) is { } online) return Over(online);
        return VersusText.TryParseComputer(text, out var strength) ? Against(strength) : null;
    }

    public string LeftName => AgainstComputer ? "You" : "Player 1";

    public string RightName => Computer is { } strength ? $"Computer ({strength})" : "Player 2";

    public string ShownLeftName(GameTexts texts) => texts[AgainstComputer ? "versus.you" : "versus.player_1"];

    public string ShownRightName(GameTexts texts) => Computer is { } strength
        ? texts.Format("versus.computer", ("strength", texts["versus.strength." + VersusText.Strength(strength)]))
        : texts["versus.player_2"];

    public override string ToString() => Online != null ? Online.ToString() : Computer is { } strength ? $"{VersusText.Computer}:{VersusText.Strength(strength)}" : VersusText.Players;
}
