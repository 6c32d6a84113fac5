using GrovePop.Level;

namespace GrovePop.Play;

/// <summary>
/// The play-field bounds of a level, from its metrics: the walls sit just inside the view's edges, and the
/// lowest of eight rows hangs from the top limit.
/// </summary>
public static class PlayfieldGeometry
{
    public static void Apply(GameplayController level)
    {
        var metrics = level.Metrics;
        var halfWidth = metrics.HalfWidth;
        level.SetPlayfield(PlayfieldMetrics.WallInset - halfWidth, halfWidth - PlayfieldMetrics.WallInset, GameplayController.TopLimit - 7 * metrics.RowHeight);
    }
}
