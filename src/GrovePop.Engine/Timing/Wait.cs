namespace GrovePop.Engine;

/// <summary>What a routine can yield besides null (one frame) and another routine.</summary>
public static class Wait
{
    public static readonly WaitInstruction EndOfFrame = new(WaitKind.EndOfFrame, 0, null);
    public static readonly WaitInstruction PhysicsStep = new(WaitKind.PhysicsStep, 0, null);

    public static WaitInstruction Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    public static WaitInstruction Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    public static WaitInstruction While(Func<bool> condition) => new(WaitKind.Until, 0, () => !condition());
}
