using GrovePop.Engine;

namespace GrovePop;

/// <summary>Gives a label its colour from three 0-255 components when it is created.</summary>
public sealed class UpdateTextColor : Behaviour
{
    public UiText? txt;
    public int r, b, g;

    protected override void Awake()
    {
        if (txt != null) txt.Color = new Color(r / 255f, g / 255f, b / 255f, 1f);
    }
}
