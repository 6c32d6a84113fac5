namespace GrovePop.Engine;

/// <summary>The phases of one tick, in the order they run.</summary>
public enum TickPhase
{
    Input,
    Physics,
    Start,
    Update,
    Routines,
    Tweens,
    EndOfFrame,
    Draw,
}
