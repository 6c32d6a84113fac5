using GrovePop.Features.Boosters;

namespace GrovePop.Frontend.Map;

/// <summary>
/// One booster on the map's play dialog: its picture, and its stock on a badge or, when none is left, the
/// get-more marker, as on the level's booster bar. A tap offers it for coins (<see cref="LevelSelectController.OfferBooster"/>).
/// </summary>
public sealed class DialogBooster : Behaviour
{
    public BoosterItem Item { get; private set; }
    public UiImage Picture { get; private set; } = null!;
    public SceneObject CountBadge { get; private set; } = null!;
    public UiText Count { get; private set; } = null!;
    public SceneObject GetMore { get; private set; } = null!;

    /// <summary>What the single-item offer says about this booster.</summary>
    public string Description { get; private set; } = "";

    /// <summary>The builder's wiring: the booster and its words, its picture, the stock badge with its number and the get-more marker.</summary>
    public void UseParts(BoosterItem item, string description, UiImage picture, SceneObject badge, UiText count, SceneObject getMore)
    {
        Item = item;
        Description = description;
        Picture = picture;
        CountBadge = badge;
        Count = count;
        GetMore = getMore;
    }

    public void ShowStock(int stock)
    {
        var hasStock = stock > 0;
        Count.Text = hasStock ? stock.ToString() : "";
        CountBadge.SetActive(hasStock);
        GetMore.SetActive(!hasStock);
    }
}
