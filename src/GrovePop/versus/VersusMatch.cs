namespace GrovePop.Versus;

/// <summary>
/// A match between two sides, decided by the seed and the inputs of each tick alone: a round starts both
/// boards from one layout and one sequence, is played with <see cref="Step"/> until a board is cleared
/// (it wins) or crosses its launcher line (it loses), and the match goes on, round by round through
/// <see cref="NextRound"/>, until one side has won most of its rounds.
/// </summary>
public sealed class VersusMatch
{
    /// <summary>A round that runs this long (about half an hour of play) goes to the board with fewer bubbles.</summary>
    public const int MostRoundTicks = 60 * 60 * 30;

    private readonly int _seed;
    private int _roundTicks;
    private int _replays;
    private readonly VersusDeal _deal;

    public VersusMatch(int seed, int rounds = VersusRules.DefaultRounds, IVersusListener? listener = null, VersusDeal? deal = null)
    {
        _deal = deal ?? VersusDeal.Drawn;
        if (rounds < 1) throw new ArgumentOutOfRangeException(nameof(rounds), "a match has at least one round");
        _seed = seed;
        Rounds = rounds;
        Listener = listener;
        StartRound();
    }

    public VersusSide Left { get; } = new(VersusSideName.Left);
    public VersusSide Right { get; } = new(VersusSideName.Right);
    public int Rounds { get; }
    public IVersusListener? Listener { get; set; }

    /// <summary>The round being played or just played, from 1; a round played again keeps its number.</summary>
    public int Round { get; private set; } = 1;

    public int LeftWins { get; private set; }
    public int RightWins { get; private set; }
    public bool RoundPlaying { get; private set; }
    public VersusRoundResult? LastRound { get; private set; }

    public bool Over => LeftWins >= VersusRules.WinsNeeded(Rounds) || RightWins >= VersusRules.WinsNeeded(Rounds);

    public VersusSideName? Winner => !Over ? null : LeftWins > RightWins ? VersusSideName.Left : VersusSideName.Right;

    public VersusSide Side(VersusSideName name) => name == VersusSideName.Left ? Left : Right;

    /// <summary>The seed of a round's layout and sequence; a replayed round gets a fresh one.</summary>
    public int RoundSeed => unchecked(_seed * 1_000_003 + Round * 7919 + _replays * 104_729);

    public void Step(in SideInput left, in SideInput right)
    {
        if (!RoundPlaying) return;
        Left.Step(left, Right, Listener);
        Right.Step(right, Left, Listener);
        _roundTicks++;
        var leftDone = Left.Board.IsClear || Left.Board.CrossedLine;
        var rightDone = Right.Board.IsClear || Right.Board.CrossedLine;
        if (leftDone || rightDone || _roundTicks >= MostRoundTicks) EndRound();
    }

    /// <summary>Starts the next round after a decided one, or the same round again after a tie.</summary>
    public void NextRound()
    {
        if (RoundPlaying || Over) return;
        if (LastRound?.Winner != null) Round++;
        else _replays++;
        StartRound();
    }

    private void StartRound()
    {
        var seed = RoundSeed;
        var layout = _deal.Layout(seed);
        var sequence = _deal.Sequence(unchecked(seed + 1));
        Left.StartRound(sequence, layout, unchecked(seed + 2));
        Right.StartRound(sequence, layout, unchecked(seed + 3));
        _roundTicks = 0;
        RoundPlaying = true;
    }

    private void EndRound()
    {
        RoundPlaying = false;
        var (winner, cleared) = Decide();
        if (winner == VersusSideName.Left) LeftWins++;
        else if (winner == VersusSideName.Right) RightWins++;
        LastRound = new VersusRoundResult(Round, winner, cleared, Left.Shots, Right.Shots, Left.JunkSent, Right.JunkSent, LeftWins, RightWins);
        Listener?.RoundOver(LastRound);
    }

    // A cleared board beats one that crossed its line; two boards alike in the same tick tie.
    private (VersusSideName? Winner, bool Cleared) Decide()
    {
        bool leftClear = Left.Board.IsClear, rightClear = Right.Board.IsClear;
        if (leftClear != rightClear) return (leftClear ? VersusSideName.Left : VersusSideName.Right, true);
        if (leftClear) return (null, true);
        bool leftLost = Left.Board.CrossedLine, rightLost = Right.Board.CrossedLine;
        if (leftLost != rightLost) return (leftLost ? VersusSideName.Right : VersusSideName.Left, false);
        if (leftLost) return (null, false);
        var leftCount = Left.Board.Model.Count;
        var rightCount = Right.Board.Model.Count;
        return (leftCount == rightCount ? null : leftCount < rightCount ? VersusSideName.Left : VersusSideName.Right, false);
    }
}
