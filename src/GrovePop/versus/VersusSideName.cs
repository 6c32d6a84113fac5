namespace GrovePop.Versus;

/// <summary>The two sides of a match, as the screen shows them.</summary>
public enum VersusSideName
{
    Left,
    Right,
}
