namespace GrovePop.Versus.Screen;

/// <summary>The labels over both boards, kept in step with the match as it is shown.</summary>
public sealed record VersusHuds(SideHud Left, SideHud Right)
{
    public void ShowNames(VersusSeats seats)
    {
        Left.Name.Text = seats.LeftName;
        Right.Name.Text = seats.RightName;
    }

    /// <param name="shown">a side as the screen shows it, over the network ahead of the match for this game's own</param>
    public void Show(VersusMatch match, Func<VersusSideName, VersusSide> shown)
    {
        var needed = VersusRules.WinsNeeded(match.Rounds);
        Left.Show(shown(VersusSideName.Left), match.LeftWins, needed);
        Right.Show(shown(VersusSideName.Right), match.RightWins, needed);
    }

    /// <summary>The other game's board says so while its moves are late; this game's never does.</summary>
    public void ShowLate(OnlineSession? online)
    {
        var late = online is { TheyAreLate: true } ? online.TheirName : null;
        var theirs = online?.Local == VersusSideName.Left ? Right : Left;
        theirs.ShowLate(late);
        (theirs == Left ? Right : Left).ShowLate(null);
    }
}
