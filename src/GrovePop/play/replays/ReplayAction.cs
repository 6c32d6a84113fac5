namespace GrovePop.Play.Replays;

/// <summary>
/// What a player did to a level, as the level took it: the pointer's press, drag and release (the keys and
/// the demo player aim through them too), a booster loaded or put back, super aim, a pause or its end, the
/// extra-shots offer taken or closed, the opening pan skipped, and the shop's offer a hint waited for.
/// Each has a letter of its own in a replay file.
/// </summary>
public enum ReplayAction
{
    Press,
    Move,
    Release,
    Booster,
    Unload,
    SuperAim,
    Pause,
    ExtraShots,
    CloseOffer,
    SkipOpening,
    ShopOffer,
}
