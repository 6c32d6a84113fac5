namespace GrovePop.Art;

/// <summary>The pictures the game's own code names, from the resource store's atlas.</summary>
public static class GameSprites
{
    private static readonly Lazy<SpriteAtlas> LaidOut = new(ArtBook.Layout);

    /// <summary>The atlas the game draws from: the resource store's, or one laid out with no pixels in a run that made none.</summary>
    public static SpriteAtlas Shown => Resources.AtlasOr(() => LaidOut.Value);

    /// <summary>A sprite named by the game's code; a missing one is logged once and draws nothing.</summary>
    public static Sprite? Sprite(string name)
    {
        var sprite = Shown.Find(name);
        if (sprite == null) MissingSprites.Report(name);
        return sprite;
    }
}
