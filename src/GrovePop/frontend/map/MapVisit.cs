namespace GrovePop.Frontend.Map;

/// <summary>
/// What the level map keeps between its visits: the level last opened from it, the level it marks as
/// current, the level a win has just unlocked (the squirrel hops there once) and a play dialog asked for
/// from elsewhere (the win menu's next). One per game, kept on the loop's services.
/// </summary>
public sealed class MapVisit
{
    public const int None = -1;

    /// <summary>The level last opened from the map or straight from the home screen; the map opens there.</summary>
    public int LastVisit { get; private set; } = None;

    /// <summary>The level whose button wears the current face and takes the first key focus.</summary>
    public int CurrentLevel { get; private set; } = None;

    /// <summary>The level the last win unlocked, until the next level starts.</summary>
    public int UnlockedLevel { get; private set; } = None;

    /// <summary>The squirrel still has to hop to <see cref="UnlockedLevel"/>.</summary>
    public bool HopPending { get; private set; }

    /// <summary>The level whose play dialog waits to open, or <see cref="None"/>.</summary>
    public int QueuedDialog { get; private set; } = None;

    public void Visit(int level) => LastVisit = level;

    public void MarkCurrent(int level) => CurrentLevel = level;

    public void Unlock(int level)
    {
        UnlockedLevel = level;
        HopPending = true;
    }

    /// <summary>A level starts: whatever the last win unlocked has been seen or passed by.</summary>
    public void ForgetUnlock()
    {
        UnlockedLevel = None;
        HopPending = false;
    }

    /// <summary>True once for a pending hop.</summary>
    public bool TakeHop()
    {
        if (!HopPending) return false;
        HopPending = false;
        return true;
    }

    /// <summary>Asks the map for the play dialog of <paramref name="level"/>; past the last level it is the last one's.</summary>
    public void QueuePlayDialog(int level) => QueuedDialog = Math.Min(level, MapPieceLayout.MaxLevel);

    /// <summary>The queued dialog's level, handed over once.</summary>
    public int TakeQueuedDialog()
    {
        var level = QueuedDialog;
        QueuedDialog = None;
        return level;
    }
}
