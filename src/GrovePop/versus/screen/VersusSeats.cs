using GrovePop.Texts;

namespace GrovePop.Versus.Screen;

/// <summary>
/// Who plays on each side, by the names the screen shows, and which side is the player at this screen (none
/// for two at one keyboard); what the score line and the result say, speaking to that player.
/// </summary>
public sealed record VersusSeats(string LeftName, string RightName, VersusSideName? You)
{
    public static VersusSeats Empty { get; } = new("", "", null);

    public string NameOf(VersusSideName? side) => side == VersusSideName.Left ? LeftName : RightName;

    /// <summary>Whether the player at this screen lost the round; two at one keyboard never do, one of them always wins.</summary>
    public bool YouLost(VersusRoundResult result) => You is { } you && result.Winner is { } winner && winner != you;

    /// <summary>Who won the round and how, in two lines.</summary>
    public string RoundText(GameTexts texts, VersusRoundResult result)
    {
        if (result.Winner is not { } winner) return texts.Format("versus.round_tie", ("round", result.Round));
        var loser = winner == VersusSideName.Left ? VersusSideName.Right : VersusSideName.Left;
        var won = winner == You ? texts.Format("versus.round_you_win", ("round", result.Round))
            : texts.Format("versus.round_wins", ("round", result.Round), ("name", NameOf(winner)));
        var how = result.Cleared
            ? winner == You ? texts["versus.you_cleared"] : texts.Format("versus.cleared", ("name", NameOf(winner)))
            : loser == You ? texts["versus.you_reached_line"] : texts.Format("versus.reached_line", ("name", NameOf(loser)));
        return won + "\n" + how;
    }

    /// <summary>Who won the match.</summary>
    public string MatchTitle(GameTexts texts, VersusMatch match, bool againstComputer) =>
        match.Winner == You ? texts["versus.you_win_match"]
        : againstComputer ? texts["versus.computer_wins_match"]
        : texts.Format("versus.wins_match", ("name", NameOf(match.Winner)));
}
