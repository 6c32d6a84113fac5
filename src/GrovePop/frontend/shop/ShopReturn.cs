namespace GrovePop.Frontend.Shop;

/// <summary>The panel a shop popup replaced, and so the one its close brings back.</summary>
public enum ShopReturn
{
    Nothing,
    Store,
    ExtraShotsOffer,
    BoosterOffer,
    PlayDialog,
    NotEnoughCoins,
}
