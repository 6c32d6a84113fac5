using GrovePop.Board.Rules;
using GrovePop.Play.Simulation;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// A shot the planner chose: the aim angle in degrees from the +x axis, whether to swap the launcher's
/// bubbles first, the booster to put on the loaded bubble (0 or an effect code), the path the shot takes,
/// and the value that won it the choice.
/// </summary>
public readonly record struct ShotChoice(double Angle, bool Swap, int Booster, ShotPath Path, double Value)
{
    /// <summary>The colour that flies: the waiting one after a swap.</summary>
    public int Colour(PlayState state) => Swap ? state.Waiting : state.Loaded;

    /// <summary>The shot as a level simulation fires it.</summary>
    public PlannedShot ToPlannedShot() => new((float)Angle, Swap, Booster);
}
