using GrovePop.Play.Autoplay;

namespace GrovePop.Versus;

/// <summary>
/// The computer's side of a match: the autoplay player's planner, handed only what a player sees (the board,
/// the loaded and the waiting bubble; never the bubbles still to come), with the reaction time, aim error
/// and look-ahead of its <see cref="ComputerSkill"/>. Once its launcher is ready it plans, swaps when the plan
/// says so, turns toward the planned angle (put off by its error) and fires when its reaction time is up and
/// the aim is there. Asked once per tick for that tick's input.
/// </summary>
public sealed class ComputerPlayer
{
    private const int PlanningShots = 99;

    private readonly ComputerSkill _skill;
    private readonly ShotPlanner _planner;
    private readonly RandomSource _random;
    private bool _planned;
    private bool _swapPending;
    private double _target = VersusSide.RestAim;
    private double _aim = VersusSide.RestAim;
    private int _waited;

    public ComputerPlayer(ComputerStrength strength, int seed)
    {
        Strength = strength;
        _skill = ComputerSkill.Of(strength);
        _planner = new ShotPlanner(_skill.LookAhead);
        _random = new RandomSource(seed);
    }

    public ComputerStrength Strength { get; }

    public SideInput Next(VersusSide side)
    {
        if (!side.Ready)
        {
            _planned = false;
            return new SideInput(_aim);
        }
        if (!_planned) Plan(side);
        if (_swapPending)
        {
            _swapPending = false;
            return new SideInput(_aim, Swap: true);
        }
        _aim += Math.Clamp(_target - _aim, -_skill.TurnPerTick, _skill.TurnPerTick);
        var fire = ++_waited >= _skill.ReactionTicks && Math.Abs(_target - _aim) < 1e-9;
        if (fire) _planned = false;
        return new SideInput(_aim, Fire: fire);
    }

    private void Plan(VersusSide side)
    {
        _planned = true;
        _waited = 0;
        var board = side.Board;
        var state = new PlayState(board.Model, VersusBoard.Field, side.Loaded, side.Waiting, PlanningShots, BoosterStock.None);
        var choice = _planner.Choose(state, _random);
        var aim = choice is { } c ? board.ModelAngle(c.Angle) : VersusSide.RestAim;
        _swapPending = choice is { Swap: true };
        var error = _random.Range(-(float)_skill.AimError, (float)_skill.AimError);
        _target = Math.Clamp(aim + error, VersusSide.LowestAim, VersusSide.HighestAim);
    }
}
