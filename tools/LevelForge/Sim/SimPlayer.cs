using GrovePop.Board.Rules;
using GrovePop.Play.Autoplay;

namespace GrovePop.LevelForge;

/// <summary>
/// Picks a shot: every aim angle a finger can choose is flown, every distinct landing cell is tried
/// with the loaded and the waiting colour on the player's view of the board (colours under unbroken ice
/// unknown), and the outcome is weighed by goal progress, bubbles removed and set-up value.
/// </summary>
public sealed class SimPlayer
{
    private static readonly double[] Angles = Enumerable.Range(0, 165).Select(i => 8.0 + i).ToArray();

    private readonly Skill _skill;
    private readonly ForgeRandom _random;
    private readonly BoardModel _view;
    private readonly BoardModel _trial;
    private readonly Dictionary<int, ShotPath> _landings = new();
    private readonly List<(double Value, int Cell, int Colour)> _options = new();

    public SimPlayer(BoardModel board, Skill skill, ForgeRandom random)
    {
        _skill = skill;
        _random = random;
        _view = new BoardModel(board.Rows, board.Type, board.Goal);
        _trial = new BoardModel(board.Rows, board.Type, board.Goal);
    }

    public readonly record struct Choice(ShotPath Path, int Colour);

    public Choice? Choose(BoardModel board, IceCover ice, int loaded, int waiting)
    {
        _view.CopyFrom(board);
        ice.Conceal(_view);
        _landings.Clear();
        foreach (var angle in Angles)
            if (ShotTracer.TryTrace(_view, PlayField.Canvas, angle, fireball: false, out var path))
                _landings.TryAdd(path.Cell, path);
        if (_landings.Count == 0) return null;

        _options.Clear();
        var considerSwap = waiting != loaded && waiting > 0 && (_skill == Skill.Sharp || _random.Chance(0.6));
        foreach (var (cell, path) in _landings)
        {
            _options.Add((Value(path, loaded), cell, loaded));
            if (considerSwap) _options.Add((Value(path, waiting), cell, waiting));
        }
        _options.Sort((a, b) => b.Value.CompareTo(a.Value));
        var pick = _skill == Skill.Casual && _random.Chance(0.3) ? _random.Next(Math.Min(3, _options.Count)) : 0;
        var chosen = _options[pick];
        return new Choice(_landings[chosen.Cell], chosen.Colour);
    }

    private double Value(in ShotPath path, int colour)
    {
        _trial.CopyFrom(_view);
        var row = BoardModel.RowOf(path.Cell);
        var outcome = _trial.Shoot(path, colour);
        var value = 12.0 * outcome.GoalDelta + outcome.Popped + 1.4 * outcome.Dropped;
        if (outcome.Popped == 0 && outcome.Dropped == 0)
            value += 0.35 * _view.SameColourNeighbours(path.Cell, colour) - (row > _view.LowestRow ? 0.3 : 0);
        return value + _random.NextDouble() * 0.3;
    }
}
