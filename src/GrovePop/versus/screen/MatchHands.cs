namespace GrovePop.Versus.Screen;

/// <summary>
/// Who plays each side at this screen: one player's keys against the computer, two players' keys, or over
/// the network this game's player on their own side, the other side being the other game's to play.
/// </summary>
public sealed class MatchHands
{
    private readonly PlayerControls? _left, _right;
    private readonly ComputerPlayer? _computer;

    private MatchHands(PlayerControls? left, PlayerControls? right, ComputerPlayer? computer) => (_left, _right, _computer) = (left, right, computer);

    /// <summary>The hands of a match at one screen; the computer, if it plays, plays the right side.</summary>
    public static MatchHands Of(VersusSetup setup, int seed) => setup.Computer is { } strength
        ? new MatchHands(new PlayerControls(PlayerKeys.Alone), null, new ComputerPlayer(strength, unchecked(seed * 2 + 2)))
        : new MatchHands(new PlayerControls(PlayerKeys.First), new PlayerControls(PlayerKeys.Second), null);

    /// <summary>This game's player, with every key, on <paramref name="local"/>.</summary>
    public static MatchHands Online(VersusSideName local) => local == VersusSideName.Left
        ? new MatchHands(new PlayerControls(PlayerKeys.Alone), null, null)
        : new MatchHands(null, new PlayerControls(PlayerKeys.Alone), null);

    /// <summary>Lets go of whatever was held, as a round starts or play resumes.</summary>
    public void Forget()
    {
        _left?.Forget();
        _right?.Forget();
    }

    /// <summary>Steps a match at one screen a tick with both sides' inputs.</summary>
    public void Step(VersusMatch match, BoardView leftView, BoardView rightView)
    {
        var left = _left!.Next(match.Left, leftView.Transform.Position);
        var right = _computer?.Next(match.Right) ?? _right!.Next(match.Right, rightView.Transform.Position);
        match.Step(left, right);
    }

    /// <summary>The input of a side a player's hands play, its board at <paramref name="view"/>.</summary>
    public SideInput Next(VersusSide side, BoardView view) =>
        (side.Name == VersusSideName.Left ? _left! : _right!).Next(side, view.Transform.Position);
}
