namespace GrovePop.LevelForge;

/// <summary>What a board cell holds while a level is designed.</summary>
public enum Piece
{
    Empty,
    Colour,
    Walnut,
    Metal,
    Ice,
    Thunder,
    Transparent,
    Frog,
    Animal,
}
