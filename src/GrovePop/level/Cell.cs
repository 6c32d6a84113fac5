namespace GrovePop.Level;

/// <summary>A board cell: column 0 to 10 (0 to 9 in odd rows), row 0 at the top.</summary>
public readonly record struct Cell(int Col, int Row);
