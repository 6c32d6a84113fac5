namespace GrovePop.LevelForge;

/// <summary>
/// One designed cell. <see cref="Colour"/> is 1 to 5 for plain bubbles and big animals; <see cref="Body"/>
/// is 0 for an animal's root and 1 to 6 for its body cells.
/// </summary>
public readonly record struct Slot(Piece Piece, int Colour = 0, bool Frozen = false, int Body = 0)
{
    public static readonly Slot Empty = new(Piece.Empty);

    public bool IsEmpty => Piece == Piece.Empty;

    public bool IsPlain => Piece == Piece.Colour;

    /// <summary>Kinds that a shot can never pop by colour and that stay put while they hang.</summary>
    public bool IsBlocker => Piece is Piece.Metal or Piece.Ice or Piece.Frog;

    public static Slot Plain(int colour, bool frozen = false) => new(Piece.Colour, colour, frozen);
}
