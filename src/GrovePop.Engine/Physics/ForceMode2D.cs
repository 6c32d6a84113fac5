namespace GrovePop.Engine;

public enum ForceMode2D
{
    /// <summary>A force acting over one 0.02 s step: the impulse force x 0.02, applied once.</summary>
    Force,

    /// <summary>An instant change of momentum.</summary>
    Impulse,
}
