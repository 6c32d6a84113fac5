using GrovePop.Versus;
using GrovePop.Versus.Network;

namespace GrovePop.Tests.Versus.Network;

/// <summary>Two lockstep games joined by queues that hold each message for a while, as a network would.</summary>
public class LockstepMatchTests
{
    private const int Lead = 12;

    [Fact]
    public void However_long_messages_take_both_games_play_the_same_match()
    {
        var ends = new List<(int Tick, ulong Digest)>();
        foreach (var delay in new[] { 0, Lead - 1, 3 * Lead })
        {
            var (left, right) = Play(seed: 5, delay);

            Assert.True(left.Agreed && right.Agreed, left.Failure ?? right.Failure);
            Assert.Equal((left.Tick, MatchDigest.Of(left.Match)), (right.Tick, MatchDigest.Of(right.Match)));
            ends.Add((left.Tick, MatchDigest.Of(left.Match)));
        }
        Assert.Single(ends.Distinct());
    }

    [Fact]
    public void Both_games_rest_alike_between_rounds_and_still_agree_at_the_end()
    {
        const int rest = 150;
        var resting = 0;
        var (left, right) = Play(seed: 5, delay: Lead - 1, rounds: 3, rest: rest, eachTick: game => { if (!game.Match.RoundPlaying && !game.Match.Over) resting++; });

        Assert.True(left.Agreed && right.Agreed, left.Failure ?? right.Failure);
        Assert.True(left.Match.LeftWins + left.Match.RightWins >= 2);
        Assert.True(resting >= rest * (left.Match.LeftWins + left.Match.RightWins - 1), $"rested {resting} ticks");
    }

    [Fact]
    public void Two_games_dealt_different_matches_end_with_the_games_disagree()
    {
        var (left, right) = Play(seed: 5, delay: 2, rightSeed: 6);

        Assert.Equal(LockstepMatch.Disagree, left.Failure);
        Assert.Equal(LockstepMatch.Disagree, right.Failure);
        Assert.InRange(left.Tick, 1, 2 * LockstepMatch.DigestEvery);
    }

    [Theory]
    [InlineData(Lead + 1, "when tick 12 was due")]
    [InlineData(Lead - 1, "when tick 12 was due")]
    public void An_input_out_of_turn_ends_the_match(int tick, string reason)
    {
        var game = new LockstepMatch(new VersusMatch(1, 1), VersusSideName.Left, Lead);

        game.Receive(NetMessage.InputAt(tick, new SideInput(90)));

        Assert.Contains(reason, game.Failure);
    }

    [Fact]
    public void A_game_that_runs_ahead_of_what_it_may_ends_the_match()
    {
        var game = new LockstepMatch(new VersusMatch(1, 1), VersusSideName.Left, Lead);

        for (var tick = Lead; tick < 4 * Lead && game.Failure == null; tick++) game.Receive(NetMessage.InputAt(tick, new SideInput(90)));

        Assert.Equal("the other game ran too far ahead", game.Failure);
    }

    [Fact]
    public void A_missing_input_holds_the_match_after_the_lead_and_never_before()
    {
        var game = new LockstepMatch(new VersusMatch(1, 1), VersusSideName.Right, Lead);
        var player = new ComputerPlayer(ComputerStrength.Hard, 1);

        for (var i = 0; i < Lead; i++) Assert.True(game.TryStep(player.Next, _ => { }));

        Assert.True(game.Waiting);
        Assert.False(game.TryStep(player.Next, _ => { }));
    }

    private static (LockstepMatch Left, LockstepMatch Right) Play(int seed, int delay, int? rightSeed = null, int rounds = 1, int rest = 0,
        Action<LockstepMatch>? eachTick = null)
    {
        var left = new LockstepMatch(new VersusMatch(seed, rounds), VersusSideName.Left, Lead, rest);
        var right = new LockstepMatch(new VersusMatch(rightSeed ?? seed, rounds), VersusSideName.Right, Lead, rest);
        var leftPlayer = new ComputerPlayer(ComputerStrength.Easy, 1);
        var rightPlayer = new ComputerPlayer(ComputerStrength.Easy, 2);
        var toRight = new Queue<(int Due, NetMessage Message)>();
        var toLeft = new Queue<(int Due, NetMessage Message)>();
        for (var now = 0; now < 400_000 && !(left.Agreed && right.Agreed) && left.Failure == null && right.Failure == null; now++)
        {
            Deliver(toLeft, left, now);
            Deliver(toRight, right, now);
            if (left.TryStep(leftPlayer.Next, m => toRight.Enqueue((now + delay, m)))) eachTick?.Invoke(left);
            right.TryStep(rightPlayer.Next, m => toLeft.Enqueue((now + delay, m)));
        }
        return (left, right);
    }

    private static void Deliver(Queue<(int Due, NetMessage Message)> queue, LockstepMatch game, int now)
    {
        while (queue.TryPeek(out var next) && next.Due <= now) game.Receive(queue.Dequeue().Message);
    }
}
