namespace GrovePop.Engine;

/// <summary>Which part of a picture a fill amount below 1 keeps.</summary>
public enum FillDirection
{
    /// <summary>The left part: a bar that grows to the right.</summary>
    LeftToRight,

    /// <summary>The bottom part: a gauge that rises.</summary>
    BottomToTop,

    /// <summary>Drawn as a bottom-to-top wipe: sprite batches draw rectangles, not pie slices.</summary>
    Radial,
}
