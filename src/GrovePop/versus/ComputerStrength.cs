namespace GrovePop.Versus;

/// <summary>How well the computer plays.</summary>
public enum ComputerStrength
{
    Easy,
    Normal,
    Hard,
}
