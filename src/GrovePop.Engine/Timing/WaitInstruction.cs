namespace GrovePop.Engine;

/// <summary>A wait a routine yields. Instances hold no per-routine state, so one can be kept and yielded again.</summary>
public sealed class WaitInstruction
{
    internal WaitInstruction(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    public WaitKind Kind { get; }
    public float Seconds { get; }
    public Func<bool>? Condition { get; }
}
