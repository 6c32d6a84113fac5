namespace GrovePop.Level;

/// <summary>
/// The kinds of bubble by name. The numbers are the kind numbers of the game's boards (the printed board
/// and the worker messages carry them); what each kind is and does is its row in <see cref="BubbleKinds"/>.
/// </summary>
public static class BubbleKind
{
    public const int None = 0;
    public const int Red = 1;
    public const int Yellow = 2;
    public const int Blue = 3;
    public const int Green = 4;
    public const int Purple = 5;
    public const int Ice = 6;
    public const int Frog = 15;
    public const int Metal = 16;
    public const int Walnut = 17;
    public const int Transparent = 90;
    public const int Thunder = 99;

    /// <summary>A cell of a big animal; its colour comes from the level entry, not from the kind.</summary>
    public const int BigAnimal = 100;

    /// <summary>A plain bubble of one of the five colours, which is also its kind.</summary>
    public static bool IsPlain(int kind) => kind is >= Red and <= Purple;
}
