namespace GrovePop.Level;

/// <summary>What a bubble that no longer hangs from the top does.</summary>
public enum WhenLoose
{
    /// <summary>It falls into the catchers.</summary>
    Falls,

    /// <summary>It pops where it is and flies off as a rescued frog.</summary>
    FliesFree,

    /// <summary>It pops where it is, as a cell of its animal.</summary>
    Pops,
}
