using GrovePop.Engine;

namespace GrovePop;

/// <summary>Stretches an object laid out for a 480 x 800 screen horizontally to the real aspect.</summary>
public sealed class MultiResolution : Behaviour
{
    public const float BASE_WIDTH = 480f;
    public const float BASE_HEIGHT = 800f;

    public float baseRatio;
    public float percentScale;
    private Transform? m_tranform;

    protected override void Start()
    {
        m_tranform = Transform;
        (baseRatio, percentScale) = Stretch(Screen.Width, Screen.Height);
        var scale = m_tranform.LocalScale;
        m_tranform.LocalScale = new Vector3(scale.X * percentScale, scale.Y, scale.Z);
    }

    /// <summary>The width the design aspect gives at this height, and the real width's share of it.</summary>
    public static (float BaseRatio, float PercentScale) Stretch(float screenWidth, float screenHeight)
    {
        var ratio = BASE_WIDTH / BASE_HEIGHT * screenHeight;
        return (ratio, screenWidth / ratio);
    }
}
