namespace GrovePop.Versus.Headless;

/// <summary>
/// Plays a whole match between two computer players without a window: tick after tick, each asked for its
/// input, rounds started one after the other as soon as the last is decided.
/// </summary>
public static class HeadlessMatch
{
    public static VersusMatchResult Play(VersusJob job, Action<VersusRoundResult>? roundOver = null)
    {
        var match = new VersusMatch(job.Seed, job.Rounds);
        var left = new ComputerPlayer(job.Left, unchecked(job.Seed * 2 + 1));
        var right = new ComputerPlayer(job.Right, unchecked(job.Seed * 2 + 2));
        var played = 0;
        while (!match.Over)
        {
            while (match.RoundPlaying) match.Step(left.Next(match.Left), right.Next(match.Right));
            played++;
            roundOver?.Invoke(match.LastRound!);
            match.NextRound();
        }
        return new VersusMatchResult(job.Seed, VersusText.Side(match.Winner), match.LeftWins, match.RightWins, played);
    }
}
