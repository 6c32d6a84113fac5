/*
 * Plays two lockstep games against each other in one loop, with queues in place of the network,
 * and checks that both arrive at the same match. Play owns the frame counter and stamps each
 * message with the frame it falls due; Frame lets one game receive, plan and step. Games are
 * compared by tick and digest, as each holds its own copy of the match. Other tests feed a single
 * game by hand to reach its limits: inputs out of turn, too far ahead, or missing.
 */
using GrovePop.Board.Rules;
using GrovePop.Versus;
using GrovePop.Versus.Network;

namespace GrovePop.Tests.Versus.Network;

/// <summary>Two lockstep games joined by queues that hold each message for a while, as a network would.</summary>
public class LockstepMatchTests
{
    /// <summary>
    /// How many ticks of its own input a side may decide before the match has played them.
    /// </summary>
    private const int Lead = 12;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void However_long_messages_take_both_games_play_the_same_match(bool showAhead)
    {
        var ends = new List<(int Tick, ulong Digest)>();
        // Delays of 0, 11 and 36 frames: none, just inside the lead, and well beyond it, where the
        // games have to stop and wait.
        foreach (var delay in new[] { 0, Lead - 1, 3 * Lead })
        {
            var (left, right) = Play(seed: 5, delay, showAhead: showAhead);

            Assert.True(left.Agreed && right.Agreed, left.Failure?.English ?? right.Failure?.English);
            Assert.Equal((left.Tick, MatchDigest.Of(left.Match)), (right.Tick, MatchDigest.Of(right.Match)));
            ends.Add((left.Tick, MatchDigest.Of(left.Match)));
        }
        // Delay may change how long a match takes in frames, never its last tick or its digest, so
        // the three ends collapse into one.
        Assert.Single(ends.Distinct());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_games_rest_alike_between_rounds_and_still_agree_at_the_end(bool showAhead)
    {
        var resting = 0;
        // The callback runs for both games, so a frame in which both rest counts twice.
        var (left, right) = Play(seed: 5, delay: Lead - 1, rounds: 3, showAhead: showAhead,
            eachFrame: (game, _) => { if (!game.Match.RoundPlaying && !game.Match.Over) resting++; });

        Assert.True(left.Agreed && right.Agreed, left.Failure?.English ?? right.Failure?.English);
        Assert.True(left.Match.LeftWins + left.Match.RightWins >= 2);
        // There is one rest fewer than there are rounds won: a match of 2 to 1 has two rests.
        Assert.True(resting >= VersusRules.RestTicks * (left.Match.LeftWins + left.Match.RightWins - 1), $"rested {resting} ticks");
        Assert.Equal(MatchDigest.Of(left.Match.Left), MatchDigest.Of(left.Shown(VersusSideName.Left)));
    }

    [Fact]
    public void A_late_input_holds_the_other_board_and_never_this_one_which_the_match_then_finds_as_it_was_shown()
    {
        // Less than the lead of 12, so the left side is never refused an input and can step in
        // every frame.
        const int late = 9;
        var shown = new Dictionary<int, ulong>();
        var frames = 0;
        var (left, right) = Play(seed: 5, delay: late, showAhead: true, eachFrame: (game, frame) =>
        {
            var ahead = game.Shown(VersusSideName.Left);
            // Looks at the left game alone, and only while its board is in play; once the board is
            // lost or cleared, the tick sums below need not hold.
            if (game.Local != VersusSideName.Left || !game.Match.RoundPlaying || ahead.Board.CrossedLine || ahead.Board.IsClear) return;
            var mine = game.Match.Left;
            // This board steps every frame; the other one shows the match, which waits for the late inputs.
            Assert.Equal(frame + 1, ahead.RoundTick);
            // At frame 20 the board shown has made 21 steps and the match 12, since the right
            // side's inputs arrive 9 frames late.
            Assert.Equal(Math.Max(0, frame + 1 - late), game.Tick);
            Assert.Same(game.Match.Right, game.Shown(VersusSideName.Right));
            shown[ahead.RoundTick] = Landed(ahead);
            // The match reaches this tick frames after it was shown, and must find the same board.
            // Tick 0 is skipped because the first state recorded is that of tick 1.
            if (mine.RoundTick > 0) Assert.Equal(shown[mine.RoundTick], Landed(mine));
            frames++;
        });

        Assert.True(left.Agreed && right.Agreed, left.Failure?.English ?? right.Failure?.English);
        // The callback returns early in many cases, so this makes sure that the checks in it
        // really ran.
        Assert.True(frames > 1000, $"only {frames} frames were played");
    }

    [Fact]
    public void The_side_ahead_is_heard_as_it_plays_and_the_match_hears_only_the_other_side()
    {
        var heard = new Heard();
        var game = new LockstepMatch(new VersusMatch(5, 1, heard), VersusSideName.Left, Lead, _ => { }, showAhead: true);
        var player = new ComputerPlayer(ComputerStrength.Hard, 1);

        for (var frame = 0; frame < 400; frame++)
        {
            // The first 12 frames only plan. Once the lead is used up, a refused plan lets the
            // other side's input in and the match steps, which makes room for the next plan.
            if (game.TryPlan(player.Next)) continue;
            game.Receive(NetMessage.InputAt(game.Tick, new SideInput(VersusSide.RestAim)));
            game.TryStep();
        }

        Assert.NotEmpty(heard.Fired);
        // Compared by reference: the match holds its own left side, and an event from that one
        // would mean the same shot was heard twice.
        Assert.All(heard.Fired, side => Assert.Same(game.Shown(VersusSideName.Left), side));
    }

    [Fact]
    public void Two_games_dealt_different_matches_end_with_the_games_disagree()
    {
        var (left, right) = Play(seed: 5, delay: 2, rightSeed: 6);

        Assert.Equal(NetFailure.Disagree, left.Failure);
        Assert.Equal(NetFailure.Disagree, right.Failure);
        // The difference has to come out within two digest intervals, not at the end of the match.
        Assert.InRange(left.Tick, 1, 2 * LockstepMatch.DigestEvery);
    }

    [Theory]
    [InlineData(1, "input of tick 1 when tick 0 was due")]
    [InlineData(-1, "input of tick -1")]
    public void An_input_out_of_turn_ends_the_match(int tick, string reason)
    {
        var game = new LockstepMatch(new VersusMatch(1, 1), VersusSideName.Left, Lead, _ => { });

        game.Receive(NetMessage.InputAt(tick, new SideInput(90)));

        Assert.Equal(NetFailureKind.OutOfStep, game.Failure?.Kind);
        Assert.Contains(reason, game.Failure!.English);
    }

    [Fact]
    public void A_game_that_runs_ahead_of_what_it_may_ends_the_match()
    {
        var game = new LockstepMatch(new VersusMatch(1, 1), VersusSideName.Left, Lead, _ => { });

        // The inputs come in the right order but the game never steps, so they pile up until the
        // game refuses them; 48 ticks is the cap if it does not.
        for (var tick = 0; tick < 4 * Lead && game.Failure == null; tick++) game.Receive(NetMessage.InputAt(tick, new SideInput(90)));

        Assert.Equal(NetFailure.OutOfStep("inputs too far ahead"), game.Failure);
    }

    [Fact]
    public void This_side_decides_no_more_than_the_lead_ahead_and_the_match_waits_for_the_other_input()
    {
        var game = new LockstepMatch(new VersusMatch(1, 1), VersusSideName.Right, Lead, _ => { }, showAhead: true);
        var player = new ComputerPlayer(ComputerStrength.Hard, 1);

        for (var i = 0; i < Lead; i++) Assert.True(game.TryPlan(player.Next));

        Assert.False(game.TryPlan(player.Next));
        Assert.True(game.Waiting);
        Assert.False(game.TryStep());
        // All 12 planned inputs show on this side's board, while the match still stands at tick 0
        // without the other side's input.
        Assert.Equal(Lead, game.Shown(VersusSideName.Right).RoundTick);
        Assert.Equal(0, game.Match.Right.RoundTick);
    }

    /// <summary>
    /// The side ahead plays up to a lead of ticks without the other side's inputs. Junk sent in
    /// that time must still be in flight, or it would have landed on a board already shown without
    /// it.
    /// </summary>
    [Fact]
    public void A_lead_longer_than_junk_flies_cannot_be_shown_ahead() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new LockstepMatch(new VersusMatch(1, 1), VersusSideName.Left, VersusRules.JunkTicks + 1, _ => { }, showAhead: true));

    // A side as its player sees it: junk still flying across is sent on ticks the side ahead had not seen yet.
    private static ulong Landed(VersusSide side)
    {
        // Works on a copy, because clearing the incoming junk on the side itself would change the
        // match being played.
        var copy = new VersusSide(side.Name);
        copy.CopyFrom(side);
        copy.Incoming.Clear();
        return MatchDigest.Of(copy);
    }

    // Each frame a game takes what has arrived, then, shown ahead, decides one input, as a window does (or, not
    // shown ahead, every input the lead allows, as the headless match does), and steps as far as it can.
    private static (LockstepMatch Left, LockstepMatch Right) Play(int seed, int delay, int? rightSeed = null, int rounds = 1, bool showAhead = false,
        Action<LockstepMatch, int>? eachFrame = null)
    {
        // Each message carries the first frame in which it may be received.
        var toRight = new Queue<(int Due, NetMessage Message)>();
        var toLeft = new Queue<(int Due, NetMessage Message)>();
        var now = 0;
        var left = new LockstepMatch(new VersusMatch(seed, rounds), VersusSideName.Left, Lead, m => toRight.Enqueue((now, m)), showAhead);
        // Only messages to the left game are held back. Those to the right are due at once, and as
        // the left game runs first they arrive in the same frame.
        var right = new LockstepMatch(new VersusMatch(rightSeed ?? seed, rounds), VersusSideName.Right, Lead, m => toLeft.Enqueue((now + delay, m)), showAhead);
        var leftPlayer = new ComputerPlayer(ComputerStrength.Easy, 1);
        var rightPlayer = new ComputerPlayer(ComputerStrength.Easy, 2);
        // The frame limit ends a pair that waits for each other forever; callers tell that from a
        // finished match by Agreed.
        for (; now < 400_000 && !(left.Agreed && right.Agreed) && left.Failure == null && right.Failure == null; now++)
        {
            Frame(left, toLeft, leftPlayer, now, showAhead, eachFrame);
            Frame(right, toRight, rightPlayer, now, showAhead, eachFrame);
        }
        return (left, right);
    }

    /// <summary>
    /// The order matters: what has arrived is received before stepping, so that it can be played in
    /// the same frame, and the callback sees the state after the last step.
    /// </summary>
    private static void Frame(LockstepMatch game, Queue<(int Due, NetMessage Message)> arriving, ComputerPlayer player, int now, bool oneInput,
        Action<LockstepMatch, int>? eachFrame)
    {
        while (arriving.TryPeek(out var next) && next.Due <= now) game.Receive(arriving.Dequeue().Message);
        // TryPlan is called before oneInput is looked at, so with oneInput set exactly one input
        // is tried; otherwise planning goes on until the lead refuses it.
        while (game.TryPlan(player.Next) && !oneInput)
        {
        }
        while (game.TryStep())
        {
        }
        eachFrame?.Invoke(game, now);
    }

    /// <summary>
    /// Keeps the side of each shot, landing, lowered row and arrival of junk in one list, so a test
    /// can check whose events were heard; the end of a round has no single side and is left out.
    /// </summary>
    private sealed class Heard : IVersusListener
    {
        public List<VersusSide> Fired { get; } = new();

        public void ShotFired(VersusSide side) => Fired.Add(side);

        public void ShotLanded(VersusSide side, ShotOutcome outcome, int junk) => Fired.Add(side);

        public void RowLetDown(VersusSide side) => Fired.Add(side);

        public void JunkArrived(VersusSide side, IReadOnlyList<int> cells) => Fired.Add(side);

        public void RoundOver(VersusRoundResult result)
        {
        }
    }
}
