namespace GrovePop;

/// <summary>
/// Every call the shop makes into the level map, in one place: the map's play dialog (its backdrop
/// ConfirmPlayMenu, its panel ConfirmPlayPopup and the refresh of its coin text and booster stocks,
/// SetRemainCoin and ShowBoosterStocks).
/// </summary>
public static class ShopNeighbours
{
    public static Func<SceneObject?> ConfirmPlayMenu = () => null;
    public static Func<SceneObject?> ConfirmPlayPopup = () => null;
    public static Action SetRemainCoin = () => { };
    public static Action ShowBoosterStocks = () => { };
}
