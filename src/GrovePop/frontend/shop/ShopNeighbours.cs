namespace GrovePop;

/// <summary>
/// Every call the shop makes into the level and the tutorial, in one place: the extra shots a purchase
/// adds (the level controller's class-wide AddExtraShoot) and the tutorial's wait for coins (isWaitingCoin).
/// </summary>
public static class ShopNeighbours
{
    public static Action<int> AddExtraShoot = _ => { };
    public static Action ClearTutorialWaitingCoin = () =>
    {
        TutorialController.Instance?.NoteShopOffer();
    };
}
