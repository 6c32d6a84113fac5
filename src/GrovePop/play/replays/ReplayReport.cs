namespace GrovePop.Play.Replays;

/// <summary>How a replay's end reads in a line: "won, score 12345, 3 stars".</summary>
public static class ReplayReport
{
    public static string Describe(LevelOutcome outcome, int score, int stars) => outcome switch
    {
        LevelOutcome.Won => $"won, score {score}, {stars} star{(stars == 1 ? "" : "s")}",
        LevelOutcome.Lost => $"lost, score {score}",
        _ => $"still playing, score {score}",
    };
}
