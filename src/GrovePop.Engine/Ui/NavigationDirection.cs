namespace GrovePop.Engine;

/// <summary>Where the focus is asked to go: a way on the screen, or none.</summary>
public enum NavigationDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}
