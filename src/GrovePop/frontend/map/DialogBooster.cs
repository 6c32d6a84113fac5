namespace GrovePop;

/// <summary>
/// One booster on the map's play dialog: its picture, and its stock on a badge or, when none is left, the
/// get-more marker, as on the level's booster bar. A tap offers it for coins (<see cref="LevelSelectController.OfferBooster"/>).
/// </summary>
public sealed class DialogBooster : Behaviour
{
    public BoosterItem item;
    public UiImage picture = null!;
    public SceneObject countBadge = null!;
    public UiText count = null!;
    public SceneObject getMore = null!;

    /// <summary>What the single-item offer says about this booster.</summary>
    public string description = "";

    public void ShowStock(int stock)
    {
        var hasStock = stock > 0;
        count.Text = hasStock ? stock.ToString() : "";
        countBadge.SetActive(hasStock);
        getMore.SetActive(!hasStock);
    }
}
