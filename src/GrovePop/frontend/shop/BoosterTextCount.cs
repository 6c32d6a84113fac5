namespace GrovePop;

/// <summary>The store's stock counts.</summary>
public sealed class BoosterTextCount : Component
{
    public UiText? BombCount;
    public UiText? RainbowCount;
    public UiText? DragoneggCount;
    public UiText? SuperAimCount;
}
