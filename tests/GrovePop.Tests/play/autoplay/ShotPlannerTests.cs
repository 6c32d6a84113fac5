/*
 * Checks which shot ShotPlanner picks on small boards, and that its picks depend only on the
 * position and the seed. Most tests build a board from text, let Choose ask the planner with a
 * fixed seed and no boosters, and then play the answer with Outcome to count what pops. Outcome
 * changes the board, so checks made after it see the board as the shot left it. Play runs a longer
 * game from one seed, so that two runs can be compared shot by shot.
 */
using GrovePop.Board.Rules;
using GrovePop.Level;
using GrovePop.Play.Autoplay;

namespace GrovePop.Tests.Play.Autoplay;

public class ShotPlannerTests
{
    private const int Red = BubbleKind.Red;
    private const int Yellow = BubbleKind.Yellow;

    [Fact]
    public void It_completes_the_pair_of_its_colour()
    {
        var board = ModelText.Parse("Y2 B3 G4 P5 Y2 B3 G4 R1 R1 P5 Y2");

        var shot = Choose(board, Red, Red);

        Assert.False(shot.Swap);
        Assert.Equal(3, Outcome(board, shot, Red).Popped);
        // Column 7 held one of the two reds. Outcome has already played the shot on this board, so
        // the cell must now be empty.
        Assert.False(board.IsOccupied(BoardModel.Index(7, 0)));
    }

    [Fact]
    public void It_banks_off_a_wall_to_reach_a_pair_behind_a_column()
    {
        // A metal column hangs down column 3; the pocket beside the wall opens only at its foot, so no
        // straight shot reaches the cells beside the pair.
        var board = ModelText.Parse("R1 R1 .. ME\n" + string.Join('\n', Enumerable.Repeat(".. .. .. ME", 8)));
        // The empty cells from which a red joins the pair: two below it and one beside it. The
        // sweep that follows proves the setup, as no path without a bounce ends in any of them.
        int[] besideThePair = [BoardModel.Index(0, 1), BoardModel.Index(1, 1), BoardModel.Index(2, 0)];
        Assert.DoesNotContain(Angles(), angle =>
            ShotTracer.TryTrace(board, PlayField.Canvas, angle, fireball: false, out var path) && path.Bounces == 0 && besideThePair.Contains(path.Cell));

        var shot = Choose(board, Red, Red);

        Assert.True(shot.Path.Bounces > 0);
        Assert.Equal(3, Outcome(board, shot, Red).Popped);
    }

    [Fact]
    public void It_swaps_when_the_waiting_colour_pops_and_the_loaded_one_cannot()
    {
        // The board has no yellow, so the loaded bubble can match nothing, while the waiting red
        // makes three with the pair in columns 3 and 4.
        var board = ModelText.Parse("B3 G4 P5 R1 R1 G4 B3 P5 G4 B3 P5");

        var shot = Choose(board, Yellow, Red);

        Assert.True(shot.Swap);
        Assert.Equal(Red, shot.Colour(new PlayState(board, PlayField.Canvas, Yellow, Red, 10, BoosterStock.None)));
        Assert.Equal(3, Outcome(board, shot, Red).Popped);
    }

    [Fact]
    public void It_spends_a_bomb_where_no_colour_of_its_own_can_pop()
    {
        var board = ModelText.Parse("B3 G4 P5 B3 G4 P5 B3 G4 P5 B3 G4\nP5 B3 G4 P5 B3 G4 P5 B3 G4 P5\nG4 P5 B3 G4 P5 B3 G4 P5 B3 G4 P5");
        // Neither red nor yellow is on the board, so swapping does not help and the single bomb is
        // the way to pop anything.
        var state = new PlayState(board, PlayField.Canvas, Red, Yellow, 20, new BoosterStock(0, 0, Bomb: 1));

        var shot = new ShotPlanner().Choose(state, new RandomSource(1))!.Value;

        Assert.Equal(GameConstants.BombBall, shot.Booster);
        Assert.True(Outcome(board, shot, Red).Popped >= 8);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        Assert.Equal(Play(seed: 7), Play(seed: 7));
    }

    [Fact]
    public void Equal_shots_are_decided_by_the_seed()
    {
        // Mirror-image pairs: every shot at one has its twin at the other, of exactly the same value.
        var board = ModelText.Parse("R1 R1 Y2 B3 G4 P5 G4 B3 Y2 R1 R1");
        // An angle above 90 means one side of the mirror, so each seed yields true or false. Two
        // distinct values over the 24 seeds show that both twins get picked.
        var sides = Enumerable.Range(1, 24)
            .Select(seed => new ShotPlanner().Choose(new PlayState(board, PlayField.Canvas, Red, Red, 10, BoosterStock.None), new RandomSource(seed))!.Value)
            .Select(shot => shot.Angle > 90)
            .Distinct()
            .Count();

        Assert.Equal(2, sides);
    }

    /// <summary>
    /// Throws if the planner finds no shot, since Value is read from an empty nullable.
    /// </summary>
    private static ShotChoice Choose(BoardModel board, int loaded, int waiting) =>
        new ShotPlanner().Choose(new PlayState(board, PlayField.Canvas, loaded, waiting, 10, BoosterStock.None), new RandomSource(1))!.Value;

    /// <summary>
    /// Plays the shot on the board itself, so call it once per choice. The colour must be the one
    /// really fired, which after a swap is the waiting one.
    /// </summary>
    private static ShotOutcome Outcome(BoardModel board, ShotChoice shot, int colour) => board.Shoot(shot.Path, colour, shot.Booster);

    /// <summary>
    /// Lays 641 angles on the planner's own grid, from LowestAngle upwards, one AngleStep apart.
    /// </summary>
    private static IEnumerable<double> Angles() =>
        Enumerable.Range(0, 641).Select(i => ShotPlanner.LowestAngle + i * ShotPlanner.AngleStep);

    // Fifteen shots on a board of random colours, new colours drawn from the board as the launcher does.
    private static List<(double, bool)> Play(int seed)
    {
        // One source feeds the board, the launcher colours and the planner, so the order of draws
        // is part of the result: one extra draw shifts all that follow.
        var random = new RandomSource(seed);
        var colours = "RYBGP";
        // This query is lazy and draws its colours when string.Join runs it below; running it
        // twice would give two different boards. Even rows have 11 cells and odd rows 10.
        var rows = Enumerable.Range(0, 6).Select(r =>
            string.Join(' ', Enumerable.Range(0, r % 2 == 0 ? 11 : 10).Select(_ => { var c = random.Range(1, 6); return $"{colours[c - 1]}{c}"; })));
        var board = ModelText.Parse(string.Join('\n', rows), room: 20);
        var planner = new ShotPlanner();
        int loaded = board.RandomColour(n => random.Range(0, n), 0), waiting = board.RandomColour(n => random.Range(0, n), loaded);
        var shots = new List<(double, bool)>();
        for (var i = 0; i < 15 && !board.Won; i++)
        {
            var shot = planner.Choose(new PlayState(board, PlayField.Canvas, loaded, waiting, 30 - i, BoosterStock.None), random)!.Value;
            shots.Add((shot.Angle, shot.Swap));
            board.Shoot(shot.Path, shot.Swap ? waiting : loaded);
            // A swap fires the waiting bubble and keeps the loaded one; otherwise the waiting one
            // moves up. With 1 loaded and 2 waiting, a swap fires 2 and leaves 1 loaded. Either
            // way the waiting place is then filled anew.
            loaded = shot.Swap ? loaded : waiting;
            waiting = board.RandomColour(n => random.Range(0, n), loaded);
        }
        return shots;
    }
}
