namespace GrovePop.Play.Replays;

/// <summary>
/// Where in its tick an input reached the level: before the level controller's frame tick (a button of the
/// bar, pressed in the input phase), inside it (the pointer and the keys), after it, among the timed routines
/// (the demo player), or at the end of the tick (a delayed call, such as the pause). A replay gives each
/// input back at the same place, so the same routines start on the same tick.
/// </summary>
public enum ReplaySlot
{
    BeforeUpdate,
    InUpdate,
    AfterUpdate,
    Routines,
    EndOfFrame,
}
