/*
 * Pairs an iterator with its current wait; Parent and Child link a routine to the nested one it
 * waits for, so that ending one can reach the other.
 */
using System.Collections;

namespace GrovePop.Engine;

/// <summary>The scheduler's record of one running routine and what it waits for.</summary>
internal sealed class Routine
{
    public Routine(long id, Behaviour owner, IEnumerator body, Routine? parent)
    {
        Id = id;
        Owner = owner;
        Body = body;
        Parent = parent;
    }

    public long Id { get; }
    public Behaviour Owner { get; }
    public IEnumerator Body { get; }
    public Routine? Parent { get; }
    public Routine? Child { get; set; }
    public long AwaitedId { get; set; }
    public WaitKind Kind { get; set; }
    public long YieldTick { get; set; }
    public TickPhase YieldPhase { get; set; }
    /// <summary>
    /// Read only while Kind is Seconds; under another kind it may hold an old tick.
    /// </summary>
    public long ResumeTick { get; set; }
    public Func<bool>? Condition { get; set; }
    public bool Finished { get; set; }
}
