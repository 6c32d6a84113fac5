namespace GrovePop.LevelForge;

/// <summary>How a simulated player plays: a sharp one takes the best shot it sees, a casual one often settles.</summary>
public enum Skill
{
    Sharp,
    Casual,
}
