namespace GrovePop.Level;

/// <summary>What earned points: a popped bubble, a bubble falling into a catcher, a bubble bouncing off a character.</summary>
public enum ScoreSource
{
    Pop,
    Catch,
    Bounce,
}
