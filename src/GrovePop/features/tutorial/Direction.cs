namespace GrovePop;

/// <summary>Where a tutorial arrow points; the values are those stored in the script.</summary>
public enum Direction
{
    up = 0,
    down = 1,
    left = 2,
    right = 3,
}
