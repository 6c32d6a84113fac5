namespace GrovePop.Play;

/// <summary>How a play of a level has ended so far.</summary>
public enum LevelOutcome
{
    None,
    Won,
    Lost,
}
