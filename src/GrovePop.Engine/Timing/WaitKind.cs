/*
 * Names what ends a routine's wait; Wait.While also uses Until, with its condition negated.
 */
namespace GrovePop.Engine;

public enum WaitKind
{
    Frame,
    Seconds,
    EndOfFrame,
    PhysicsStep,
    Until,
    Routine,
}
