using GrovePop.Board.Rules;
using GrovePop.Level;
using GrovePop.Tests.Board;

namespace GrovePop.Tests.Play.Autoplay;

/// <summary>The board model must follow the board's rules, or the shots planned on it miss what they aim at.</summary>
public class BoardModelTests
{
    private const int Red = BubbleKind.Red;
    private const int Yellow = BubbleKind.Yellow;
    private const int Blue = BubbleKind.Blue;

    [Theory]
    // A group of three pops and what hung from it falls.
    [InlineData("Y2 R1 R1\n.. .. B3", 1, 1, Red, "Y2", 3, 1)]
    // A shot next to a walnut cracks it and pops itself.
    [InlineData("Y2 WN Y2", 1, 1, Blue, "Y2 .. Y2", 2, 0)]
    // A shot next to a thunder blasts its row, metal included; the shot then hangs from nothing.
    [InlineData("R1 Y2 B3 G4 P5 R1\nME ME TH ME B3", 2, 2, Yellow, "R1 Y2 B3 G4 P5 R1", 5, 1)]
    // A frozen red pops with its group, and the group's pop thaws its frozen neighbour.
    [InlineData("r1 R1 g4 Y2", 0, 1, Red, ".. .. G4 Y2", 3, 0)]
    // A shot landing beside a frozen bubble thaws it without popping anything.
    [InlineData("y2 B3", 0, 1, Red, "Y2 B3\nR1", 0, 0)]
    // A big animal never joins a group: the shot stays, and the animal takes its colour.
    [InlineData("R1 R1 R1 a3 a3 R1 R1\nR1 R1 a3 A3 a3 R1\nR1 R1 R1 a3 a3 R1 R1", 3, 3, Yellow,
        "R1 R1 R1 a2 a2 R1 R1\nR1 R1 a2 A2 a2 R1\nR1 R1 R1 a2 a2 R1 R1\n.. .. .. Y2", 0, 0)]
    public void A_plain_shot_resolves_as_the_board_does(string board, int col, int row, int colour, string after, int popped, int dropped)
    {
        var model = ModelText.Parse(board);

        var outcome = model.Shoot(ModelText.Into(col, row), colour);

        Assert.Equal(BoardText.Normalize(after), ModelText.Print(model));
        Assert.Equal((popped, dropped), (outcome.Popped, outcome.Dropped));
    }

    [Fact]
    public void A_frog_cut_loose_falls_and_counts_on_a_frog_level()
    {
        var model = ModelText.Parse("G4 R1 R1 G4\n.. FR", LevelType.FreeFrogs, goal: 1);

        var outcome = model.Shoot(ModelText.Into(0, 1), Red);

        Assert.Equal((3, 1, 1), (outcome.Popped, outcome.Dropped, outcome.GoalDelta));
        Assert.True(model.Won);
    }

    [Fact]
    public void A_big_animal_taken_over_by_a_colour_is_freed_by_that_colour()
    {
        var model = ModelText.Parse("R1 R1 R1 a3 a3 R1 R1\nR1 R1 a3 A3 a3 R1\nR1 R1 R1 a3 a3 R1 R1", LevelType.FreeBigAnimals, goal: 1);
        Assert.Equal(0, model.Shoot(ModelText.Into(3, 3), Yellow).GoalDelta);

        var freed = model.Shoot(ModelText.Into(2, 3), Yellow);

        // The shot, the root and its six body cells pop; the first yellow shot is left hanging from nothing.
        Assert.Equal((8, 1, 1), (freed.Popped, freed.Dropped, freed.GoalDelta));
        Assert.True(model.Won);
    }

    [Fact]
    public void A_cleared_top_tile_counts_once_and_a_dud_shot_there_takes_it_back()
    {
        var model = ModelText.Parse("Y2 Y2 ..* B3", LevelType.ClearTop, goal: 2);

        Assert.Equal(1, model.Shoot(ModelText.Into(2, 0), Yellow).GoalDelta);
        Assert.Equal(-1, model.Shoot(ModelText.Into(2, 0), BubbleKind.Green).GoalDelta);
    }

    [Fact]
    public void A_transparent_bubble_under_the_path_pops_on_the_way_and_clears_its_tile()
    {
        var model = ModelText.Parse("TP* Y2", LevelType.ClearTop, goal: 2);

        var outcome = model.Shoot(new ShotPath(BoardModel.Index(1, 1), -1, [BoardModel.Index(0, 0)], 0), Red);

        Assert.Equal((1, 1), (outcome.Popped, outcome.GoalDelta));
        Assert.Equal(".. Y2\n.. R1", ModelText.Print(model));
    }

    [Fact]
    public void A_bomb_takes_what_it_may_within_two_links_and_leaves_metal_and_frogs_to_fall()
    {
        var model = ModelText.Parse("G4 G4 G4 G4 G4 G4\n.. ME FR R1 Y2");

        var outcome = model.Shoot(ModelText.Into(2, 2), Red, GameConstants.BombBall);

        Assert.Equal("G4 .. .. .. G4 G4\n.. .. .. .. Y2", ModelText.Print(model));
        Assert.Equal((5, 2), (outcome.Popped, outcome.Dropped));
    }

    [Fact]
    public void A_rainbow_takes_the_touched_kind_in_the_lowest_eight_rows_only()
    {
        var column = string.Join('\n', Enumerable.Repeat("B3", 13));
        var model = ModelText.Parse(column);

        var outcome = model.Shoot(ModelText.Into(1, 12, touched: BoardModel.Index(0, 12)), Red, GameConstants.Rainbow);

        Assert.Equal(9, outcome.Popped);
        Assert.Equal(string.Join('\n', Enumerable.Repeat("B3", 5)), ModelText.Print(model));
    }

    [Fact]
    public void A_fireball_pops_what_it_burns_through_and_keeps_the_streak_going()
    {
        var model = ModelText.Parse("R1 Y2 B3 G4\n.. P5");
        model.SetProgress(0, streak: 3);
        var path = new ShotPath(-1, -1, [BoardModel.Index(1, 0), BoardModel.Index(2, 0)], 0);

        var outcome = model.Shoot(path, Red, GameConstants.Fireball);

        Assert.Equal("R1 .. .. G4", ModelText.Print(model));
        Assert.Equal((2, 1), (outcome.Popped, outcome.Dropped));
        Assert.Equal(4, model.Streak);
        // Burned bubbles and the fireball itself score at the streak the shot makes; the fall at the catchers' mean.
        Assert.Equal(Scoring.Pops(4, 3) + Scoring.ExpectedCatchPoints, model.Score);
    }

    [Fact]
    public void Streaks_grow_with_each_scoring_shot_and_reset_on_a_dud()
    {
        var model = ModelText.Parse("R1 R1 Y2 Y2 B3 G4");

        model.Shoot(ModelText.Into(0, 1), Red);
        model.Shoot(ModelText.Into(2, 1), Yellow);
        Assert.Equal(2, model.Streak);
        Assert.Equal(3 * Scoring.PopPointsPerStreak * 1 + 3 * Scoring.PopPointsPerStreak * 2, model.Score);

        model.Shoot(ModelText.Into(5, 1), Red);
        Assert.Equal(0, model.Streak);
    }
}
