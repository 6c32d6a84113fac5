/*
 * Names the styles that Colourer.Paint turns into colours cell by cell.
 */
namespace GrovePop.LevelForge;

public enum ColourStyle
{
    Clusters,
    MirroredClusters,
    HorizontalBands,
    VerticalBands,
    DiagonalBands,
    Rings,
    Checkers,
    Sectors,
    Zigzag,
    Picture,
}
