namespace GrovePop.Features.Boosters;

/// <summary>What the booster bar asks of the shop that sells more boosters and extra shots.</summary>
public interface IBoosterShop
{
    /// <summary>Opens the store with the stocks and balance as they are now.</summary>
    void OpenStorePopup();

    /// <summary>Shows the stocks of the boosters as the player holds them now.</summary>
    void SetTextItem();

    /// <summary>Offers extra shots for coins, or for a video when one is ready.</summary>
    void ShowAddExtraBubblePopup();
}
