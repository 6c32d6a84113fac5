namespace GrovePop.Level;

/// <summary>
/// The sizes of one level's playfield in world units, from the half-width of its view: 11 bubbles across,
/// rows a little closer than the bubbles are wide, and the scales of the bubbles on the board and in the
/// launcher. Each level holds its own, so boards of different sizes can share a process or a scene.
/// </summary>
public sealed class PlayfieldMetrics
{
    /// <summary>Rows sit this much closer than a bubble's width.</summary>
    public const float RowTightening = -0.06f;

    /// <summary>How far inside the view's edges the side walls stand.</summary>
    public const float WallInset = 0.05f;

    /// <summary>The playfield of the game's own view: the screen's shape and a camera of half-height 5.</summary>
    public static PlayfieldMetrics Standard { get; } = ForView(5f);

    public PlayfieldMetrics(float halfWidth)
    {
        HalfWidth = halfWidth;
        BubbleRadius = 2f * halfWidth / 11f;
        RowHeight = BubbleRadius + RowTightening;
        CollideRadius = BubbleRadius - 0.14f;
        BubbleScale = BubbleRadius;
        WaitingScale = BubbleRadius - 0.1f;
        LoadedScale = BubbleRadius + 0.11f;
    }

    public float HalfWidth { get; }

    /// <summary>The distance between the centres of two bubbles side by side.</summary>
    public float BubbleRadius { get; }

    /// <summary>The distance between two rows.</summary>
    public float RowHeight { get; }

    /// <summary>Half the side of the square around a board bubble that catches a flying shot.</summary>
    public float CollideRadius { get; }

    public float BubbleScale { get; }

    /// <summary>The scale of the bubble waiting beside the launcher.</summary>
    public float WaitingScale { get; }

    /// <summary>The scale of the launcher's slot for the loaded bubble.</summary>
    public float LoadedScale { get; }

    /// <summary>The playfield of a view whose half-height is <paramref name="orthographicHalfHeight"/>, on the game's screen.</summary>
    public static PlayfieldMetrics ForView(float orthographicHalfHeight) =>
        new((float)Screen.PortraitWidth / Screen.Height * orthographicHalfHeight);
}
