/*
 * Drives VersusMatch tick by tick with explicit inputs for both sides, and checks junk, new rows,
 * how rounds end, how a match is won and that both sides get the same deal. Most tests deal a
 * small drawn board and a fixed bubble sequence through the VersusBoards helpers, which find an
 * aim for a cell and step until the shot settles. The last test uses a seeded deal and two
 * computer players instead, and listens to the match.
 */
using GrovePop.Board.Rules;
using GrovePop.Level;
using GrovePop.Tests.Play.Autoplay;
using GrovePop.Versus;
using static GrovePop.Tests.Versus.VersusBoards;

namespace GrovePop.Tests.Versus;

/// <summary>The rules of a versus round and match, played through the match's per-tick inputs.</summary>
public class VersusMatchTests
{
    // Two reds at the top hold six greens: a red into (4, 1) pops the reds and drops the greens.
    private const string SixHanging = ".. .. .. .. R1 R1 .. .. .. .. B3\n.. G4 G4 G4 .. G4 G4 G4 .. B3";

    /// <summary>
    /// Two drops are free and each one after that sends one junk bubble, up to MostJunk: 6 drops
    /// send 4, and 20 reach the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 4)]
    [InlineData(20, VersusRules.MostJunk)]
    public void Junk_is_what_a_shot_drops_beyond_the_first_two(int dropped, int junk) => Assert.Equal(junk, VersusRules.JunkFor(dropped));

    [Fact]
    public void A_drop_sends_its_junk_across_to_the_other_board_which_takes_it_once_its_own_shot_has_settled()
    {
        var match = Match(SixHanging, [Red, BubbleKind.Yellow]);
        // The drawn board has 10 bubbles.
        var before = match.Right.Board.Model.Count;
        // The aim is searched for on the untouched board, before any shot is under way.
        var aimLeft = AimAt(match.Left, 4, 1);
        const double offTheWalls = 12;

        // The right swaps to its yellow and fires first, a long shot off the walls; the left's drop lands
        // while it is still on its way.
        match.Step(new SideInput(90), new SideInput(offTheWalls, Fire: true, Swap: true));
        // The left fires one tick after the right.
        match.Step(new SideInput(aimLeft, Fire: true), new SideInput(offTheWalls));
        // The right left one tick earlier, so its flight must be more than one tick longer to
        // outlast the left's. Without that the test would not catch junk arriving during a flight.
        Assert.True(match.Right.FlightTicks > match.Left.FlightTicks + 1, "the right's shot should fly longer");
        Assert.True(StepUntil(match, () => !match.Left.Flying));
        Assert.True(match.Right.Flying, "the right's shot should still fly");
        // The red pops three reds and six greens fall, so 6 - 2 = 4 go across.
        Assert.Equal(4, match.Left.JunkSent);
        // Junk passes through two counters: Incoming while it crosses, then PendingJunk while it
        // waits for the side's own shot.
        Assert.Equal((4, 0), (match.Right.Incoming.Total, match.Right.PendingJunk));
        // It flies across first, and then waits under the board for the shot still on its way.
        for (var tick = 0; tick <= VersusRules.JunkTicks; tick++) match.Step(new SideInput(90), new SideInput(offTheWalls));
        Assert.True(match.Right.Flying, "the right's shot should still fly");
        Assert.Equal((0, 4), (match.Right.Incoming.Total, match.Right.PendingJunk));
        // Waiting junk is not on the board yet, so the count has not moved.
        Assert.Equal(before, match.Right.Board.Model.Count);

        Assert.True(StepUntil(match, () => !match.Right.Flying));
        // 10 bubbles, the yellow that has just landed and 4 junk make 15.
        Assert.Equal(before + 1 + 4, match.Right.Board.Model.Count);
        Assert.Equal(4, match.Right.JunkReceived);
        // The junk hangs under the board's lowest bubbles.
        var lowest = match.Right.Board.Model.LowestRow;
        Assert.True(lowest >= 2, $"junk should hang below the greens, lowest row {lowest}");
    }

    [Fact]
    public void Every_eighth_shot_lets_a_new_row_down_from_the_top_and_every_bubble_moves_down_one()
    {
        // Straight up, the shots hang in a chain whose colours never make three.
        var match = Match("B3 B3 .. .. .. .. .. .. .. .. Y2", [Red, BubbleKind.Yellow, Green, BubbleKind.Purple],
            newRows: [BubbleKind.Purple]);
        var board = match.Left.Board;
        // Row 0, column 10 is the top right corner; its place on screen is kept to measure the
        // move after the row comes down.
        var yellowBefore = board.CellPosition(BoardModel.Index(10, 0));
        // Stops one shot short of the row, and checks after each shot that nothing has come down
        // early.
        for (var shot = 1; shot < VersusRules.ShotsPerRow; shot++)
        {
            ShootAt(match, VersusSideName.Left, 90);
            Assert.False(board.Mirrored);
        }
        var countBefore = board.Model.Count;

        ShootAt(match, VersusSideName.Left, 90);

        Assert.True(board.Mirrored);
        // The shot itself stays, as it makes no group of three, and a full row of Width bubbles is
        // added.
        Assert.Equal(countBefore + 1 + BoardModel.Width, board.Model.Count);
        for (var col = 0; col < BoardModel.Width; col++)
            Assert.Equal(BubbleKind.Purple, board.Model.ColourAt(BoardModel.Index(col, 0)));
        // The yellow, top right, is now in row 1 and, held mirrored, in the model's column 0.
        var moved = BoardModel.Index(0, 1);
        Assert.Equal(BubbleKind.Yellow, board.Model.KindAt(moved));
        var yellowAfter = board.CellPosition(moved);
        // On screen the yellow drops by exactly one row and moves only slightly sideways. That
        // shows the mirrored storage has not thrown it to the other side.
        Assert.Equal(yellowBefore.Y - (float)VersusBoard.Field.RowStep, yellowAfter.Y, 3);
        Assert.Equal((float)VersusBoard.Field.Radius / 2, Math.Abs(yellowAfter.X - yellowBefore.X), 3);
        // Shots are counted for each side: the right has not fired and keeps its three bubbles.
        Assert.Equal(3, match.Right.Board.Model.Count);
    }

    [Fact]
    public void A_board_whose_bubbles_reach_the_launcher_line_loses_the_round()
    {
        // One bubble per row at the left edge, in alternating colours so that nothing pops, from
        // the top down to just above LossRow.
        var column = string.Join('\n', Enumerable.Range(0, VersusRules.LossRow).Select(r => r % 2 == 0 ? "B3" : "Y2"));
        var match = Match(column, [Red]);

        // The red hangs under the column, in LossRow itself.
        Shoot(match, VersusSideName.Right, 0, VersusRules.LossRow);

        Assert.False(match.RoundPlaying);
        // The right fired the losing shot, so the left wins round 1 without having fired.
        Assert.Equal(new VersusRoundResult(1, VersusSideName.Left, false, 0, 1, 0, 0, 1, 0), match.LastRound);
    }

    [Fact]
    public void Clearing_the_board_wins_the_round()
    {
        // A third red at column 2 pops the whole board.
        var match = Match("R1 R1", [Red]);

        Shoot(match, VersusSideName.Right, 2, 0);

        Assert.True(match.Right.Board.IsClear);
        Assert.Equal(VersusSideName.Right, match.LastRound!.Winner);
        Assert.True(match.LastRound.Cleared);
        Assert.Equal((0, 1), (match.LeftWins, match.RightWins));
    }

    /// <summary>
    /// The match ends as soon as one side has more than half of the rounds: two wins in a row
    /// settle a best of three, while the five-round case goes to 3 to 2.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { VersusSideName.Left, VersusSideName.Right, VersusSideName.Left }, VersusSideName.Left)]
    [InlineData(3, new[] { VersusSideName.Right, VersusSideName.Right }, VersusSideName.Right)]
    [InlineData(1, new[] { VersusSideName.Left }, VersusSideName.Left)]
    [InlineData(5, new[] { VersusSideName.Right, VersusSideName.Left, VersusSideName.Right, VersusSideName.Left, VersusSideName.Left }, VersusSideName.Left)]
    public void A_match_is_won_by_taking_most_of_its_rounds(int rounds, VersusSideName[] roundWinners, VersusSideName winner)
    {
        var match = Match("R1 R1", [Red], rounds);
        for (var i = 0; i < roundWinners.Length; i++)
        {
            // Checked before each round, so a match that ends too early fails here.
            Assert.False(match.Over);
            Assert.Equal(i + 1, match.Round);
            Shoot(match, roundWinners[i], 2, 0);
            Assert.Equal(roundWinners[i], match.LastRound!.Winner);
            // Also called after the deciding round; it must then leave the match over instead of
            // dealing another round.
            match.NextRound();
        }
        Assert.True(match.Over);
        Assert.Equal(winner, match.Winner);
        Assert.False(match.RoundPlaying);
    }

    [Fact]
    public void Both_sides_start_from_one_layout_and_are_dealt_the_same_bubbles_in_the_same_order()
    {
        var heard = new FiredColours();
        var match = new VersusMatch(seed: 5, rounds: 1, listener: heard);
        Assert.Equal(ModelText.Print(match.Left.Board.Model), ModelText.Print(match.Right.Board.Model));
        // Different strengths and seeds make the two sides aim, swap and time their shots
        // differently, so equal deals cannot come from equal play.
        var hard = new ComputerPlayer(ComputerStrength.Hard, 1);
        var easy = new ComputerPlayer(ComputerStrength.Easy, 2);

        for (var tick = 0; tick < 60 * 60 && match.RoundPlaying; tick++) match.Step(hard.Next(match.Left), easy.Next(match.Right));

        // One side may have fired more often, so only the shots both have made are compared; at
        // least 10 are needed for the comparison to mean much.
        var common = Math.Min(heard.Left.Count, heard.Right.Count);
        Assert.True(common >= 10, $"only {common} shots each");
        // Swaps change which of the two shown bubbles goes first, never what comes next.
        Assert.Equal(heard.Left.Take(common), heard.Right.Take(common));
        Assert.True(heard.Left.Distinct().Count() > 1, "one colour dealt all along");
    }

    /// <summary>
    /// Records the dealt sequence whatever the swaps. With A loaded, B waiting and C next, firing A
    /// leaves B and C, while swapping first fires B and leaves A and C; C is the waiting bubble
    /// either way.
    /// </summary>
    private sealed class FiredColours : IVersusListener
    {
        public List<int> Left { get; } = new();
        public List<int> Right { get; } = new();

        /// <summary>The bubble dealt into the waiting place as each shot leaves.</summary>
        public void ShotFired(VersusSide side) => (side.Name == VersusSideName.Left ? Left : Right).Add(side.Waiting);
        public void ShotLanded(VersusSide side, ShotOutcome outcome, int junk) { }
        public void RowLetDown(VersusSide side) { }
        public void JunkArrived(VersusSide side, IReadOnlyList<int> cells) { }
        public void RoundOver(VersusRoundResult result) { }
    }
}
