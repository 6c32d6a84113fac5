namespace GrovePop.Engine;

/// <summary>The part of a bone's transform an animation timeline drives.</summary>
public enum BoneChannel
{
    /// <summary>Degrees added to the rest rotation.</summary>
    Rotate,
    /// <summary>Units added to the rest position.</summary>
    X,
    Y,
    /// <summary>Factors applied to the rest scale (squash and stretch).</summary>
    ScaleX,
    ScaleY,
}
