using GrovePop.Play.Autoplay;

namespace GrovePop.Versus;

/// <summary>
/// What a strength means: ticks from a ready launcher to the shot (the reaction), the most its aim can
/// be off either way in degrees, how many of its best shots it looks one shot further at, and how fast it
/// turns the launcher, so the aim line is seen to move.
/// </summary>
public readonly record struct ComputerSkill(int ReactionTicks, double AimError, int LookAhead, double TurnPerTick)
{
    public static ComputerSkill Of(ComputerStrength strength) => strength switch
    {
        ComputerStrength.Easy => new(54, 5.0, 0, 1.5),
        ComputerStrength.Normal => new(32, 2.0, 2, 2.5),
        _ => new(16, 0.4, ShotPlanner.FollowUps, 4.0),
    };
}
