namespace GrovePop.Features.Tutorial;

/// <summary>Where a tutorial arrow points; the values are those stored in the script.</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
