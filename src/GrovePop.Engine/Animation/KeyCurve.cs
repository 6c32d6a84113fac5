namespace GrovePop.Engine;

/// <summary>How a keyframe's value moves on to the next key.</summary>
public enum KeyCurve
{
    /// <summary>Eased in and out, for the soft motion of a rig.</summary>
    Smooth,
    Linear,
    /// <summary>Holds the value until the next key.</summary>
    Stepped,
}
