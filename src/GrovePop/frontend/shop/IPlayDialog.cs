namespace GrovePop.Frontend.Shop;

/// <summary>
/// The level map's play dialog as the map's shop sees it: a shop popup can take the dialog's place and
/// bring it back, and a purchase refreshes the dialog's coins and booster stocks. The map's scene offers
/// it among its services; a scene without one has no dialog for the shop to stand in for.
/// </summary>
public interface IPlayDialog
{
    /// <summary>The dark backdrop the dialog shows on.</summary>
    SceneObject Backdrop { get; }

    /// <summary>The dialog's panel, which slides.</summary>
    SceneObject Panel { get; }

    void ShowCoins();

    void ShowBoosterStocks();
}
