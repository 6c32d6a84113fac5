namespace GrovePop.Engine;

/// <summary>A bone's current transform relative to its parent.</summary>
public struct BoneLocal
{
    public float X;
    public float Y;
    public float Rotation;
    public float ScaleX;
    public float ScaleY;
}
