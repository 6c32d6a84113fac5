using GrovePop.Engine;

namespace GrovePop;

/// <summary>Puts its object's renderer on a chosen draw layer and order before the first frame.</summary>
public sealed class LayerRender : Behaviour
{
    public int sortingOrder = 20;
    public string sortLayerName = SortingLayers.Background;

    protected override void Start()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingLayer = sortLayerName;
            sprite.SortingOrder = sortingOrder;
        }
        else if (GetComponent<TextRenderer>() is { } text)
        {
            text.SortingLayer = sortLayerName;
            text.SortingOrder = sortingOrder;
        }
    }
}
