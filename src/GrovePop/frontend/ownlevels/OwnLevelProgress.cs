using GrovePop.Progress;

namespace GrovePop.Frontend.OwnLevels;

/// <summary>
/// Best stars and scores of the player's own levels, by level name, in keys of their own so they never mix
/// with the 360 levels' progress.
/// </summary>
public static class OwnLevelProgress
{
    public const string StarPrefix = "MyLevelStar-";
    public const string HighScorePrefix = "MyLevelHighScore-";

    public static int GetStars(SavedProgress progress, string name) => Math.Clamp(progress.Store.GetInt(StarPrefix + name, 0), 0, 3);

    public static int GetHighScore(SavedProgress progress, string name) => Math.Max(0, progress.Store.GetInt(HighScorePrefix + name, 0));

    public static void RecordWin(SavedProgress progress, string name, int stars, int score)
    {
        progress.Store.SetInt(HighScorePrefix + name, Math.Max(GetHighScore(progress, name), score));
        progress.Store.SetInt(StarPrefix + name, Math.Max(GetStars(progress, name), stars));
    }
}
