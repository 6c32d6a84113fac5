/*
 * Holds sprites in a dictionary keyed by case-sensitive name, beside a separate list of pages;
 * adding a sprite does not add or check its page.
 */
namespace GrovePop.Engine;

/// <summary>Every picture of the game by name, over a few pages.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> _pages = new();

    public IReadOnlyList<AtlasPage> Pages => _pages;
    public IEnumerable<Sprite> Sprites => _sprites.Values;
    public int Count => _sprites.Count;

    public void AddPage(AtlasPage page) => _pages.Add(page);

    public void Add(Sprite sprite)
    {
        if (!_sprites.TryAdd(sprite.Name, sprite))
            throw new InvalidOperationException($"sprite \"{sprite.Name}\" is already in the atlas");
    }

    /// <summary>
    /// An unknown name gives null, so callers must handle a missing sprite.
    /// </summary>
    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    public bool Contains(string name) => _sprites.ContainsKey(name);
}
