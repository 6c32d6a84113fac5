using GrovePop.Board.Rules;
using GrovePop.Level;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// Chooses the autoplay player's next shot. Every aim angle from <see cref="LowestAngle"/> to
/// <see cref="HighestAngle"/> degrees in steps of <see cref="AngleStep"/> is flown over the board model,
/// straight or off a wall; neighbouring angles that end the same way make one candidate, aimed at the
/// middle of their run so that a small aiming error still lands it. Each candidate is played on a copy of
/// the board with the loaded colour, with the waiting colour (a swap) and with each booster held, and
/// valued by <see cref="ShotValue"/>; a booster costs <see cref="BoosterCost"/> unless the shots are
/// nearly gone. The best few are then looked at one shot further, with the colour that comes next, and
/// <see cref="FollowUpWeight"/> of the best follow-up is added. Equal totals are decided by the seeded
/// random source, so a seed always gives the same choice. One planner serves one thread.
/// </summary>
public sealed class ShotPlanner
{
    public const double LowestAngle = 10;
    public const double HighestAngle = 170;
    public const double AngleStep = 0.25;
    public const double FollowUpStep = 0.5;
    public const int FollowUps = 6;
    public const double FollowUpWeight = 0.6;
    public const double BoosterCost = 6;

    /// <summary>Shots left at which boosters are spent freely.</summary>
    public const int LastShots = 3;

    private const double Tie = 1e-9;
    private static readonly int[] Boosters = [GameConstants.BombBall, GameConstants.Rainbow, GameConstants.Fireball];

    private readonly List<Candidate> _plain = new();
    private readonly List<Candidate> _fireball = new();
    private readonly List<Candidate> _followUps = new();
    private readonly List<Option> _options = new();
    private readonly List<int> _tied = new();
    private readonly List<BoardModel> _boards = new();
    private int _boardsUsed;
    private ShotPath[] _runPaths = [];
    private readonly int _lookAhead;

    /// <param name="followUps">How many of the best shots are looked at one shot further; 0 plays for the shot alone.</param>
    public ShotPlanner(int followUps = FollowUps) => _lookAhead = followUps;

    private readonly record struct Candidate(ShotPath Path, double Angle, int Width);

    private record struct Option(Candidate Shot, bool Swap, int Booster, double Value, BoardModel After);

    public ShotChoice? Choose(PlayState state, RandomSource random)
    {
        if (state.Loaded == 0) return null;
        var board = state.Board;
        _boardsUsed = 0;
        CollectPaths(board, state.Field, fireball: false, AngleStep, _plain);
        var holdsFireball = state.LoadedBooster == GameConstants.Fireball || (state.LoadedBooster == 0 && state.Boosters.Fireball > 0);
        if (holdsFireball) CollectPaths(board, state.Field, fireball: true, AngleStep, _fireball);
        else _fireball.Clear();

        _options.Clear();
        AddOptions(state);
        if (_options.Count == 0) return null;
        LookOneShotFurther(state);
        return Pick(random);
    }

    private void AddOptions(PlayState state)
    {
        var canSwap = state.Waiting != 0 && state.Waiting != state.Loaded;
        if (state.LoadedBooster != 0)
        {
            var paths = state.LoadedBooster == GameConstants.Fireball ? _fireball : _plain;
            AddOptions(state, paths, state.Loaded, swap: false, state.LoadedBooster, cost: 0);
            if (canSwap) AddOptions(state, paths, state.Waiting, swap: true, state.LoadedBooster, cost: 0);
            return;
        }
        AddOptions(state, _plain, state.Loaded, swap: false, booster: 0, cost: 0);
        if (canSwap) AddOptions(state, _plain, state.Waiting, swap: true, booster: 0, cost: 0);
        var cost = state.ShotsLeft <= LastShots ? 0 : BoosterCost;
        foreach (var booster in Boosters)
            if (state.Boosters.Of(booster) > 0)
                AddOptions(state, booster == GameConstants.Fireball ? _fireball : _plain, state.Loaded, swap: false, booster, cost);
    }

    private void AddOptions(PlayState state, List<Candidate> paths, int colour, bool swap, int booster, double cost)
    {
        foreach (var shot in paths)
        {
            var after = Play(state.Board, shot.Path, colour, booster, out var outcome);
            var value = ShotValue.Of(state.Board, after, shot.Path, colour, outcome) - cost;
            _options.Add(new Option(shot, swap, booster, value, after));
        }
    }

    // The best few, unless they win at once, also count the best shot that can follow with the colour
    // that will be loaded next (the board's commonest when that colour will have gone); only they stay in
    // the running.
    private void LookOneShotFurther(PlayState state)
    {
        if (state.ShotsLeft <= 1 || _lookAhead == 0) return;
        _options.Sort((a, b) => b.Value.CompareTo(a.Value));
        var count = Math.Min(_lookAhead, _options.Count);
        for (var i = 0; i < count; i++)
        {
            var option = _options[i];
            if (option.After.Won) continue;
            var next = option.Swap ? state.Loaded : state.Waiting;
            if (next == 0 || !option.After.HasColour(next)) next = CommonestColour(option.After);
            if (next == 0) continue;
            option.Value += FollowUpWeight * BestFollowUp(option.After, state.Field, next);
            _options[i] = option;
        }
        _options.RemoveRange(count, _options.Count - count);
    }

    private double BestFollowUp(BoardModel board, PlayField field, int colour)
    {
        CollectPaths(board, field, fireball: false, FollowUpStep, _followUps);
        var next = Scratch(board);
        var best = double.NegativeInfinity;
        foreach (var shot in _followUps)
        {
            next.CopyFrom(board);
            var outcome = next.Shoot(shot.Path, colour);
            best = Math.Max(best, ShotValue.Of(board, next, shot.Path, colour, outcome));
        }
        return double.IsNegativeInfinity(best) ? 0 : best;
    }

    private ShotChoice Pick(RandomSource random)
    {
        var best = double.NegativeInfinity;
        foreach (var option in _options) best = Math.Max(best, option.Value);
        _tied.Clear();
        for (var i = 0; i < _options.Count; i++)
            if (_options[i].Value >= best - Tie) _tied.Add(i);
        var chosen = _options[_tied.Count == 1 ? _tied[0] : _tied[random.Range(0, _tied.Count)]];
        return new ShotChoice(chosen.Shot.Angle, chosen.Swap, chosen.Booster, chosen.Shot.Path, chosen.Value);
    }

    private BoardModel Play(BoardModel board, in ShotPath path, int colour, int booster, out ShotOutcome outcome)
    {
        var after = Scratch(board);
        after.CopyFrom(board);
        outcome = after.Shoot(path, colour, booster);
        return after;
    }

    // Runs of neighbouring angles that end alike become one candidate at the run's middle; a way to the
    // same end found twice (straight and off a wall) keeps its wider run.
    private void CollectPaths(BoardModel board, PlayField field, bool fireball, double step, List<Candidate> into)
    {
        into.Clear();
        var steps = (int)Math.Round((HighestAngle - LowestAngle) / step) + 1;
        if (_runPaths.Length < steps) _runPaths = new ShotPath[steps];
        var runStart = -1;
        for (var i = 0; i <= steps; i++)
        {
            var landed = i < steps && ShotTracer.TryTrace(board, field, LowestAngle + i * step, fireball, out _runPaths[i]);
            if (runStart >= 0 && landed && _runPaths[i].SameEnd(_runPaths[runStart])) continue;
            if (runStart >= 0) AddRun(into, runStart, i - 1, step);
            runStart = landed ? i : -1;
        }
    }

    private void AddRun(List<Candidate> into, int first, int last, double step)
    {
        var middle = first + (last - first) / 2;
        var run = new Candidate(_runPaths[middle], LowestAngle + middle * step, last - first + 1);
        for (var k = 0; k < into.Count; k++)
        {
            if (!into[k].Path.SameEnd(run.Path)) continue;
            if (run.Width > into[k].Width) into[k] = run;
            return;
        }
        into.Add(run);
    }

    private static int CommonestColour(BoardModel board)
    {
        Span<int> counts = stackalloc int[6];
        for (var i = 0; i < board.Rows * BoardModel.Width; i++)
            if (board.IsOccupied(i) && BubbleKind.IsPlain(board.ColourAt(i))) counts[board.ColourAt(i)]++;
        var best = 0;
        for (var c = BubbleKind.Red; c <= BubbleKind.Purple; c++)
            if (counts[c] > counts[best]) best = c;
        return best;
    }

    // Boards for the outcomes of one choice, kept for the next one.
    private BoardModel Scratch(BoardModel like)
    {
        if (_boardsUsed < _boards.Count)
        {
            var board = _boards[_boardsUsed];
            if (board.Rows == like.Rows && board.Type == like.Type && board.Goal == like.Goal)
            {
                _boardsUsed++;
                return board;
            }
            _boards.RemoveRange(_boardsUsed, _boards.Count - _boardsUsed);
        }
        var fresh = new BoardModel(like.Rows, like.Type, like.Goal);
        _boards.Add(fresh);
        _boardsUsed++;
        return fresh;
    }
}
