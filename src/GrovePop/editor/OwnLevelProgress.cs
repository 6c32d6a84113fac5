using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// Best stars and scores of the player's own levels, by level name, in keys of their own so they never mix
/// with the 360 levels' progress.
/// </summary>
public static class OwnLevelProgress
{
    public const string StarPrefix = "MyLevelStar-";
    public const string HighScorePrefix = "MyLevelHighScore-";

    public static int GetStars(string name) => Math.Clamp(Settings.GetInt(StarPrefix + name, 0), 0, 3);

    public static int GetHighScore(string name) => Math.Max(0, Settings.GetInt(HighScorePrefix + name, 0));

    public static void RecordWin(string name, int stars, int score)
    {
        Settings.SetInt(HighScorePrefix + name, Math.Max(GetHighScore(name), score));
        Settings.SetInt(StarPrefix + name, Math.Max(GetStars(name), stars));
    }
}
