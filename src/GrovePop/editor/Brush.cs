namespace GrovePop.Editor;

/// <summary>What a tap or drag on the editor's board paints. The first five are the plain colours 1 to 5, in order.</summary>
public enum Brush
{
    Red,
    Yellow,
    Blue,
    Green,
    Purple,
    RandomColour,
    Frozen,
    Ice,
    Metal,
    Walnut,
    Transparent,
    Thunder,
    Frog,
    BigAnimal,
    Flower,
    Erase,
}
