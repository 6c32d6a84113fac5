/*
 * Checks the simulated board's shot rules on small hand-drawn boards. Design turns rows of letters
 * into a Board by way of SlotOf, SimBoard.From makes the simulation with its level type and goal,
 * and Shoot places a colour number in a given cell and reports what popped, dropped and counted.
 * The last test asks ShotTracer for the landing cell instead. Cells are given as column, then row.
 */
using GrovePop.LevelForge;

namespace GrovePop.Tests;

/// <summary>The playtest model must follow the game's rules, or the shot budgets it sets mean nothing.</summary>
public class SimBoardTests
{
    [Fact]
    public void A_group_of_three_pops_and_what_hung_from_it_falls()
    {
        // Colour 1 is A. The shot in column 1 of the indented row touches both As, so three pop,
        // itself included; C hung from the second A and falls, which leaves B alone.
        var sim = Sim(LevelType.all, 0, "B A A", " . . C");
        var outcome = sim.Shoot(SimBoard.Index(1, 1), 1, []);

        Assert.Equal((3, 1), (outcome.Popped, outcome.Dropped));
        Assert.Equal(1, sim.Count);
        Assert.Equal(1, sim.Streak);
    }

    [Fact]
    public void A_shot_next_to_a_walnut_cracks_it_and_pops_itself()
    {
        var sim = Sim(LevelType.all, 0, "B K B");
        var outcome = sim.Shoot(SimBoard.Index(1, 1), 3, []);

        Assert.Equal(2, outcome.Popped);
        Assert.Equal(2, sim.Count);
    }

    [Fact]
    public void A_shot_next_to_a_thunder_blasts_its_row_metal_included()
    {
        // The five popped match the size of the thunder's row and the six left match the top row,
        // so the shot does not stay either.
        var sim = Sim(LevelType.all, 0, "A B C D E A", " M M T M C");
        var outcome = sim.Shoot(SimBoard.Index(2, 2), 2, []);

        Assert.Equal(5, outcome.Popped);
        Assert.Equal(6, sim.Count);
    }

    [Fact]
    public void A_frog_cut_loose_falls_and_counts_on_a_frog_level()
    {
        var sim = Sim(LevelType.fish, 1, "D A A D", " . F");
        var outcome = sim.Shoot(SimBoard.Index(0, 1), 1, []);

        Assert.Equal((1, 1), (outcome.Dropped, outcome.GoalDelta));
        Assert.True(sim.Won);
    }

    [Fact]
    public void A_big_animal_pops_for_its_own_colour_and_takes_any_other()
    {
        var board = Design(LevelType.bigAnimal, "A A A A A A A", " A A A A A A", "A A A A A A A");
        // The animal covers seven cells, down to columns 3 and 4 of row 2, so both shots in row 3
        // touch it. The first turns it from colour 3 to 2, which is why the second, also 2, frees
        // it.
        PutAnimal(board, new Cell(3, 1), colour: 3);
        var sim = SimBoard.From(board, LevelType.bigAnimal, 1);
        var below = SimBoard.Index(3, 3);

        var recoloured = sim.Shoot(below, 2, []);
        Assert.Equal(0, recoloured.GoalDelta);

        var freed = sim.Shoot(SimBoard.Index(2, 3), 2, []);
        Assert.Equal(1, freed.GoalDelta);
        Assert.True(sim.Won);
    }

    [Fact]
    public void A_tiled_top_cell_counts_once_and_a_dud_shot_there_takes_it_back()
    {
        var board = Design(LevelType.bfly, "B B . C");
        board.Tiles[2] = true;
        var sim = SimBoard.From(board, LevelType.bfly, 2);

        Assert.Equal(1, sim.Shoot(SimBoard.Index(2, 0), 2, []).GoalDelta);
        Assert.Equal(-1, sim.Shoot(SimBoard.Index(2, 0), 4, []).GoalDelta);
    }

    [Fact]
    public void A_shot_fired_straight_up_lands_under_the_bubble_it_meets()
    {
        // The indented row puts two cells under the A in column 5, and a straight shot takes the
        // left one, column 4. With nothing above it, the shot reaches the top row.
        var sim = Sim(LevelType.all, 0, ". . . . . A");

        Assert.Equal(SimBoard.Index(4, 1), ShotTracer.Trace(sim, 90, []));
        Assert.Equal(SimBoard.Index(5, 0), ShotTracer.Trace(Sim(LevelType.all, 0, "A"), 90, []));
    }

    private static SimBoard Sim(LevelType type, int goal, params string[] rows) =>
        SimBoard.From(Design(type, rows), type, goal);

    // Rows of cells written as in the level printer: a letter or "." per cell, odd rows indented.
    private static Board Design(LevelType type, params string[] rows)
    {
        // Two spare rows below the drawing leave room for shots that land under it.
        var board = new Board(rows.Length + 2);
        for (var row = 0; row < rows.Length; row++)
        {
            // Splitting drops the indent, so a cell's column is its place among the symbols and a
            // gap before a bubble needs its ".".
            var cells = rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var col = 0; col < cells.Length; col++)
                if (cells[col] != ".") board[col, row] = SlotOf(cells[col][0]);
        }
        return board;
    }

    private static Slot SlotOf(char symbol) => symbol switch
    {
        >= 'A' and <= 'E' => Slot.Plain(symbol - 'A' + 1),
        'K' => new Slot(Piece.Walnut),
        'M' => new Slot(Piece.Metal),
        'T' => new Slot(Piece.Thunder),
        'F' => new Slot(Piece.Frog),
        _ => throw new ArgumentException($"no test symbol {symbol}"),
    };

    private static void PutAnimal(Board board, Cell root, int colour)
    {
        board[root] = new Slot(Piece.Animal, colour);
        var body = 1;
        foreach (var cell in HexGrid.Neighbours(root.Col, root.Row))
            board[cell] = new Slot(Piece.Animal, colour, Body: body++);
    }
}
