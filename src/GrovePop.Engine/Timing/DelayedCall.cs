/*
 * An action to run at DueTick or later; Cancelled marks withdrawn and already run calls alike
 * until Compact drops them.
 */
namespace GrovePop.Engine;

internal sealed class DelayedCall
{
    public DelayedCall(Behaviour owner, Action action, long dueTick)
    {
        Owner = owner;
        Action = action;
        DueTick = dueTick;
    }

    public Behaviour Owner { get; }
    public Action Action { get; }
    public long DueTick { get; }
    public bool Cancelled { get; set; }
}
