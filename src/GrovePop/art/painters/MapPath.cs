namespace GrovePop.Art.Painters;

/// <summary>
/// The winding path painted on every map piece (480 x 1024 map units, y up from the piece's bottom). It enters and
/// leaves each piece at the same x, so the pieces join into one path; the 15 level buttons of a piece sit on it.
/// </summary>
public static class MapPath
{
    public const float PieceWidth = 480;
    public const float PieceHeight = 1024;
    public const int ButtonsPerPiece = 15;

    /// <summary>The clearing above the last piece, where the path ends: deep enough that the last level stands clear of the header's plank.</summary>
    public const float SummitHeight = 224;

    // Lifts every button off its piece's bottom so the first level's stars clear the screen's edge; the
    // step from piece to piece stays the step within one.
    private const float Lift = 24;

    /// <summary>The path's centre x at height <paramref name="y"/> of a piece.</summary>
    public static float CenterX(float y) =>
        PieceWidth / 2 + 150 * MathF.Sin(y / PieceHeight * MathF.Tau) + 25 * MathF.Sin(y / PieceHeight * 3 * MathF.Tau);

    /// <summary>Where level button <paramref name="k"/> (0..14, bottom to top) of a piece sits, in map units.</summary>
    public static Vector2 ButtonPosition(int k)
    {
        if (k is < 0 or >= ButtonsPerPiece) throw new ArgumentOutOfRangeException(nameof(k));
        var y = PieceHeight * (k + 0.5f) / ButtonsPerPiece + Lift;
        return new Vector2(CenterX(y), y);
    }
}
