namespace GrovePop;

/// <summary>What ends a shown hint; the values are those stored in the script.</summary>
public enum DismissMethod
{
    /// <summary>A timer of six seconds.</summary>
    afterFiveSecond = 0,

    /// <summary>The next touch the level accepts.</summary>
    afterClick = 1,

    /// <summary>Treated as <see cref="afterClick"/>: there is no timer.</summary>
    eitherFiveSecondOrClick = 2,

    /// <summary>The player swaps the loaded and the waiting bubble.</summary>
    swapClick = 11,

    /// <summary>The lantern count drops to zero; nothing lowers it but the next hint of the level.</summary>
    laternToFill = 12,

    /// <summary>The shop opens its offer of a single booster.</summary>
    buySomething = 13,
}
