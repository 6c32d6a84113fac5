namespace GrovePop.Tests;

/// <summary>An atlas with a distinct one-pixel sprite under every name the game uses: cheap, and enough to tell pictures apart.</summary>
internal static class NamedSprites
{
    public static SpriteAtlas Atlas { get; } = Build();

    private static SpriteAtlas Build()
    {
        var atlas = new SpriteAtlas();
        var page = new AtlasPage(1, 1, new byte[] { 255, 255, 255, 255 });
        atlas.AddPage(page);
        foreach (var name in SpriteNames.All().Distinct()) atlas.Add(new Sprite(name, page, 0, 0, 1, 1, 1));
        return atlas;
    }
}
