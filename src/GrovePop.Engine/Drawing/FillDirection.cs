namespace GrovePop.Engine;

/// <summary>Which part of a picture a fill amount below 1 keeps.</summary>
public enum FillDirection
{
    LeftToRight,
    BottomToTop,
    Radial,
}
