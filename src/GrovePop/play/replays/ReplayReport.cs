using GrovePop.Texts;

namespace GrovePop.Play.Replays;

/// <summary>How a replay's end reads in a line: "won, score 12345, 3 stars".</summary>
public static class ReplayReport
{
    /// <summary>For the log and the command line.</summary>
    public static string Describe(LevelOutcome outcome, int score, int stars) => outcome switch
    {
        LevelOutcome.Won => $"won, score {score}, {stars} star{(stars == 1 ? "" : "s")}",
        LevelOutcome.Lost => $"lost, score {score}",
        _ => $"still playing, score {score}",
    };

    /// <summary>For the screen, in the player's language.</summary>
    public static string Shown(GameTexts texts, LevelOutcome outcome, int score, int stars) => outcome switch
    {
        LevelOutcome.Won => texts.Count("replay.won", stars, ("score", score)),
        LevelOutcome.Lost => texts.Format("replay.lost", ("score", score)),
        _ => texts.Format("replay.playing", ("score", score)),
    };
}
