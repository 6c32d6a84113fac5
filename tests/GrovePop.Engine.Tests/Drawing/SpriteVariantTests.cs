/*
 * Checks that choosing a variant moves existing sprites to other art on the page, whether they
 * were added before or after the choice, and that null restores them.
 */
namespace GrovePop.Engine.Tests;

public class SpriteVariantTests
{
    private static Sprite At(string name, int x) => new(name, TestArt.Page, x, 0, 10, 10, 10);

    [Fact]
    public void AChosenVariantShowsInEverySpriteThatHasOneAndGoesBackWhenDropped()
    {
        var atlas = new SpriteAtlas();
        var red = At("bubble/1", 0);
        var plain = At("coin", 20);
        atlas.Add(red);
        atlas.Add(plain);
        atlas.Add(At(SpriteAtlas.VariantName("bubble/1", "dark"), 40));

        atlas.ShowVariant("dark");
        // A look painted after the choice joins it too.
        var blue = At("bubble/3", 60);
        atlas.Add(blue);
        atlas.Add(At(SpriteAtlas.VariantName("bubble/3", "dark"), 80));
        // Red moves from 0 to 40, coin has no dark variant and stays at 20, and blue moves from 60
        // to 80.
        Assert.Equal((40, 20, 80), (red.X, plain.X, blue.X));
        Assert.Equal("bubble/1", red.Name);

        atlas.ShowVariant(null);
        Assert.Equal((0, 20, 60), (red.X, plain.X, blue.X));
    }
}
