/*
 * Checks how AtlasOr picks the shared atlas: a registered one wins, and otherwise the fallback is
 * registered. Resources.Atlas is process-wide, so its value is saved at construction and put back
 * in Dispose.
 */
namespace GrovePop.Engine.Tests;

[Collection(GlobalServicesCollection.Name)]
public sealed class ResourcesAtlasTests : IDisposable
{
    private readonly SpriteAtlas? _previousAtlas = Resources.Atlas;

    [Fact]
    public void A_fallback_atlas_never_replaces_one_registered_while_it_was_made()
    {
        var painted = new SpriteAtlas();
        var fallback = new SpriteAtlas();
        Resources.Atlas = null;

        // Another game loop registers its painted atlas while this one builds the fallback.
        var shown = Resources.AtlasOr(() => { Resources.Atlas = painted; return fallback; });

        // This needs AtlasOr to look at the registered atlas again once the callback has returned.
        Assert.Same(painted, shown);
        Assert.Same(painted, Resources.Atlas);
    }

    [Fact]
    public void With_no_atlas_the_fallback_is_registered_and_kept()
    {
        var fallback = new SpriteAtlas();
        Resources.Atlas = null;

        Assert.Same(fallback, Resources.AtlasOr(() => fallback));
        // The first fallback is registered by now, so the second is not used.
        Assert.Same(fallback, Resources.AtlasOr(() => new SpriteAtlas()));
    }

    public void Dispose() => Resources.Atlas = _previousAtlas;
}
