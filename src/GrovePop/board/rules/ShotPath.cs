namespace GrovePop.Board.Rules;

/// <summary>
/// Where a traced shot ends: the cell it snaps into (-1 for a fireball, which never attaches), the board
/// bubble it met (-1 when it reached the top), the bubbles destroyed on the way in the order they went
/// (transparent ones under any shot, everything a fireball meets) and how often it bounced off a wall.
/// </summary>
public readonly record struct ShotPath(int Cell, int Touched, int[] Passed, int Bounces)
{
    /// <summary>Whether two paths leave the board the same, however they got there.</summary>
    public bool SameEnd(in ShotPath other) =>
        Cell == other.Cell && Touched == other.Touched && Passed.AsSpan().SequenceEqual(other.Passed);
}
