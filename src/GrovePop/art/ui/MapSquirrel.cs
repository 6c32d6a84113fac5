namespace GrovePop.Art.Ui;

/// <summary>The squirrel that marks the current level on the map, as the map and the art sheet's preview show it.</summary>
public static class MapSquirrel
{
    public static readonly Vector2 Size = new(60, 60);

    /// <summary>
    /// Where the squirrel's picture sits relative to the current level button, in canvas units: level with it,
    /// just clear of its left edge. The path climbs almost straight up in places, so anything above a button
    /// covers the next one; beside it, the picture stays clear of both neighbours on every bend.
    /// </summary>
    public static readonly Vector2 Perch = new(-63, 4);
}
