namespace GrovePop;

/// <summary>What the shop sells. The value names are also the settings keys of the stocks and may not change.</summary>
public enum BoosterItem
{
    BOMB = 0,
    RAINBOW = 1,
    DRAGONEGG = 2,
    _10EXTRA = 3,

    /// <summary>A longer aim line for the rest of one level.</summary>
    SUPERAIM = 4,
}
