namespace GrovePop.Features.Boosters;

/// <summary>What the shop sells. The settings keys of the stocks are given by ShopItems.KeyOf.</summary>
public enum BoosterItem
{
    Bomb = 0,
    Rainbow = 1,
    DragonEgg = 2,
    ExtraShots = 3,

    /// <summary>A longer aim line for the rest of one level.</summary>
    SuperAim = 4,
}
