namespace GrovePop.Features.Tutorial;

/// <summary>What ends a shown hint; the values are those stored in the script.</summary>
public enum DismissMethod
{
    /// <summary>A timer of six seconds.</summary>
    AfterTimer = 0,

    /// <summary>The next touch the level accepts.</summary>
    AfterClick = 1,

    /// <summary>Treated as <see cref="AfterClick"/>: there is no timer.</summary>
    AfterClickOrTimer = 2,

    /// <summary>The player swaps the loaded and the waiting bubble.</summary>
    SwapClick = 11,

    /// <summary>The lantern count drops to zero; nothing lowers it but the next hint of the level.</summary>
    LanternToFill = 12,

    /// <summary>The shop opens its offer of a single booster.</summary>
    BuySomething = 13,
}
