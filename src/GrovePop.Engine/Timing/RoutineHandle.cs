namespace GrovePop.Engine;

/// <summary>Names one started routine. Ids never repeat, so a stale handle cannot stop a newer routine.</summary>
public readonly record struct RoutineHandle(long Id)
{
    public bool IsValid => Id != 0;
}
