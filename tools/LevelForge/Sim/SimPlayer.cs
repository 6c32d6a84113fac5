namespace GrovePop.LevelForge;

/// <summary>
/// Picks a shot: every aim angle a finger can choose is flown, every distinct landing cell is tried
/// with the loaded and the waiting colour on the player's view of the board (frozen colours hidden), and
/// the outcome is weighed by goal progress, bubbles removed and set-up value.
/// </summary>
public sealed class SimPlayer
{
    private static readonly double[] Angles = Enumerable.Range(0, 165).Select(i => 8.0 + i).ToArray();

    private readonly Skill _skill;
    private readonly ForgeRandom _random;
    private readonly SimBoard _view;
    private readonly SimBoard _trial;
    private readonly List<int> _passed = new();
    private readonly Dictionary<int, int[]> _landings = new();
    private readonly List<(double Value, int Cell, int Colour)> _options = new();

    public SimPlayer(SimBoard board, Skill skill, ForgeRandom random)
    {
        _skill = skill;
        _random = random;
        _view = new SimBoard(board.Rows, board.Type, board.Goal);
        _trial = new SimBoard(board.Rows, board.Type, board.Goal);
    }

    public readonly record struct Choice(int Cell, int Colour, int[] PassedThrough);

    public Choice? Choose(SimBoard board, int loaded, int waiting)
    {
        _view.CopyFrom(board);
        _view.HideFrozenColours();
        _landings.Clear();
        foreach (var angle in Angles)
        {
            var cell = ShotTracer.Trace(_view, angle, _passed);
            if (cell >= 0 && !_landings.ContainsKey(cell)) _landings[cell] = _passed.ToArray();
        }
        if (_landings.Count == 0) return null;

        _options.Clear();
        var considerSwap = waiting != loaded && waiting > 0 && (_skill == Skill.Sharp || _random.Chance(0.6));
        foreach (var (cell, passed) in _landings)
        {
            _options.Add((Value(cell, loaded, passed), cell, loaded));
            if (considerSwap) _options.Add((Value(cell, waiting, passed), cell, waiting));
        }
        _options.Sort((a, b) => b.Value.CompareTo(a.Value));
        var pick = _skill == Skill.Casual && _random.Chance(0.3) ? _random.Next(Math.Min(3, _options.Count)) : 0;
        var chosen = _options[pick];
        return new Choice(chosen.Cell, chosen.Colour, _landings[chosen.Cell]);
    }

    private double Value(int cell, int colour, int[] passed)
    {
        _trial.CopyFrom(_view);
        var row = cell / SimBoard.Width;
        var outcome = _trial.Shoot(cell, colour, passed);
        var value = 12.0 * outcome.GoalDelta + outcome.Popped + 1.4 * outcome.Dropped;
        if (outcome.Popped == 0 && outcome.Dropped == 0)
            value += 0.35 * _view.SameColourNeighbours(cell, colour) - (row > _view.LowestRow ? 0.3 : 0);
        return value + _random.NextDouble() * 0.3;
    }
}
