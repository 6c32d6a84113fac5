namespace GrovePop;

/// <summary>
/// One booster on the map's play dialog: its picture, and its stock on a badge or, when none is left, the
/// get-more marker, as on the level's booster bar. A tap offers it for coins (<see cref="LevelSelectController.OfferBooster"/>).
/// </summary>
public sealed class DialogBooster : Behaviour
{
    public BoosterItem Item;
    public UiImage Picture = null!;
    public SceneObject CountBadge = null!;
    public UiText Count = null!;
    public SceneObject GetMore = null!;

    /// <summary>What the single-item offer says about this booster.</summary>
    public string Description = "";

    public void ShowStock(int stock)
    {
        var hasStock = stock > 0;
        Count.Text = hasStock ? stock.ToString() : "";
        CountBadge.SetActive(hasStock);
        GetMore.SetActive(!hasStock);
    }
}
