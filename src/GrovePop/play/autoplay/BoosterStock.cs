using GrovePop.Level;

namespace GrovePop.Play.Autoplay;

/// <summary>The boosters a player holds, by the effect each gives the loaded bubble.</summary>
public readonly record struct BoosterStock(int Rainbow, int Fireball, int Bomb)
{
    public static readonly BoosterStock None = new(0, 0, 0);

    /// <summary>How many of the booster with this effect code (<see cref="GameConstants.Rainbow"/>, ...) are held.</summary>
    public int Of(int effect) => effect switch
    {
        GameConstants.Rainbow => Rainbow,
        GameConstants.Fireball => Fireball,
        GameConstants.BombBall => Bomb,
        _ => 0,
    };
}
