namespace GrovePop.Level;

/// <summary>The burst a popping bubble of a kind shows (a booster shot's own burst comes first).</summary>
public enum KindBurst
{
    /// <summary>A burst in the bubble's colour.</summary>
    InItsColour,

    Walnut,

    /// <summary>A big animal's root bursts with its animal in its colour; its other cells show the plain one.</summary>
    Animal,

    Plain,
}
