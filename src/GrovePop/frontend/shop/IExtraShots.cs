namespace GrovePop.Frontend.Shop;

/// <summary>
/// The level a shop sells extra shots to, found among the scene's services; the map's shop finds none, and
/// there the purchase adds nothing.
/// </summary>
public interface IExtraShots
{
    void AddExtraShots(int count);
}
