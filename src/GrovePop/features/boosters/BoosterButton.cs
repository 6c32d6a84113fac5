using GrovePop.Level;
using GrovePop.Progress;

namespace GrovePop.Features.Boosters;

/// <summary>One button of the booster bar: the object's name, the item whose stock it spends, the flag of its one-time gift, and the effect it loads.</summary>
public sealed record BoosterButton(string ObjectName, BoosterItem Item, string PromoFlag, int EffectId)
{
    public const string RainbowName = "RainbowBubble";
    public const string DragonEggName = "DragonEgg";
    public const string BombName = "BombBubble";

    public static readonly BoosterButton Rainbow = new(RainbowName, BoosterItem.Rainbow, SavedProgress.PromoRainbow, GameConstants.Rainbow);
    public static readonly BoosterButton DragonEgg = new(DragonEggName, BoosterItem.DragonEgg, SavedProgress.PromoDragonEgg, GameConstants.Fireball);
    public static readonly BoosterButton Bomb = new(BombName, BoosterItem.Bomb, SavedProgress.PromoBomb, GameConstants.BombBall);

    /// <summary>In the bar's order, left to right.</summary>
    public static readonly BoosterButton[] All = { Rainbow, DragonEgg, Bomb };

    public string StockKey => ShopItems.KeyOf(Item);

    public static BoosterButton? Named(string objectName) => Array.Find(All, b => b.ObjectName == objectName);

    public static BoosterButton? ForEffect(int effectId) => Array.Find(All, b => b.EffectId == effectId);
}
