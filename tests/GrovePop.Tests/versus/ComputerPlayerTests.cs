/*
 * Plays whole matches between computer players without a screen, through HeadlessMatch. One test
 * compares strengths by wins over a fixed set of seeds, the other plays one job twice and compares
 * the rounds.
 */
using GrovePop.Versus;
using GrovePop.Versus.Headless;

namespace GrovePop.Tests.Versus;

/// <summary>The computer's strengths must be told apart by their results, and a seed must always play the same match.</summary>
public class ComputerPlayerTests
{
    [Theory]
    [InlineData(ComputerStrength.Hard, ComputerStrength.Easy, 8)]
    [InlineData(ComputerStrength.Normal, ComputerStrength.Easy, 7)]
    public void The_stronger_computer_wins_most_matches(ComputerStrength strong, ComputerStrength weak, int atLeast)
    {
        // Seeds 1 to 10, one round each, with the stronger player on the left. Fixed seeds make
        // the count repeatable.
        var wins = Enumerable.Range(1, 10).AsParallel()
            .Count(seed => HeadlessMatch.Play(new VersusJob(seed, 1, strong, weak)).Winner == "left");
        Assert.True(wins >= atLeast, $"{strong} won {wins} of 10 one-round matches against {weak}");
    }

    [Fact]
    public void A_seed_plays_the_same_match_every_time()
    {
        var job = new VersusJob(3, 3, ComputerStrength.Normal, ComputerStrength.Easy);
        var first = new List<VersusRoundResult>();
        var second = new List<VersusRoundResult>();

        HeadlessMatch.Play(job, first.Add);
        HeadlessMatch.Play(job, second.Add);

        // Compares round by round, so a difference in any round fails even if the same side wins
        // the match.
        Assert.Equal(first, second);
    }
}
