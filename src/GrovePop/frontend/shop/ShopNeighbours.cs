namespace GrovePop;

/// <summary>
/// Every call the shop makes into the level, the level map and the tutorial, in one place: the extra shots
/// a purchase adds (the level controller's class-wide AddExtraShoot), the map's play dialog (its backdrop
/// ConfirmPlayMenu, its panel ConfirmPlayPopup and the refresh of its coin text and booster stocks,
/// SetRemainCoin and ShowBoosterStocks) and the tutorial's wait for coins (isWaitingCoin).
/// </summary>
public static class ShopNeighbours
{
    public static Action<int> AddExtraShoot = _ => { };
    public static Func<SceneObject?> ConfirmPlayMenu = () => null;
    public static Func<SceneObject?> ConfirmPlayPopup = () => null;
    public static Action SetRemainCoin = () => { };
    public static Action ShowBoosterStocks = () => { };
    public static Action ClearTutorialWaitingCoin = () =>
    {
        TutorialController.Instance?.NoteShopOffer();
    };
}
