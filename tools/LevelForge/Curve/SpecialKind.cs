namespace GrovePop.LevelForge;

/// <summary>The special content of a level, in the order the game introduces it.</summary>
public enum SpecialKind
{
    Frozen,
    Walnut,
    Metal,
    Ice,
    Thunder,
    Transparent,
    Frog,
    BigAnimal,
    Tile,
}
