namespace GrovePop;

/// <summary>The store's stock counts.</summary>
public sealed class BoosterTextCount : Component
{
    public UiText? bombCount;
    public UiText? rainbowCount;
    public UiText? dragoneggCount;
    public UiText? superAimCount;
}
