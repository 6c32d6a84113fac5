namespace GrovePop.Play.Replays;

/// <summary>
/// One input of a replay: the level's play tick it came on (0 is the tick the opening began), where in
/// that tick, what it was, the world point of a pointer action and the number of the others (a booster's
/// effect, 1 or 0 for a pause and its end, a count of shots).
/// </summary>
public readonly record struct ReplayInput(int Tick, ReplaySlot Slot, ReplayAction Action, float X = 0, float Y = 0, int Value = 0)
{
    public bool IsPointer => Action is ReplayAction.Press or ReplayAction.Move or ReplayAction.Release;

    public Vector3 Point => new(X, Y, 0);
}
