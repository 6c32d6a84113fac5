namespace GrovePop.Versus;

/// <summary>
/// How a round ended: its number, who won (null when both boards fell in the same tick: the round is
/// played again), how (a cleared board or the other's crossed line), the shots and the junk each side sent,
/// and the round wins after it.
/// </summary>
public sealed record VersusRoundResult(
    int Round, VersusSideName? Winner, bool Cleared, int LeftShots, int RightShots, int LeftJunkSent, int RightJunkSent, int LeftWins, int RightWins);
