namespace GrovePop.Engine;

/// <summary>
/// Sprites by name over their pages. A sprite may come in variants, painted under its name plus a variant's
/// suffix ("bubble/1" and "bubble/1#colourBlind"); <see cref="ShowVariant"/> makes every sprite that has the
/// chosen variant show it, so the pictures already on screen change at once.
/// </summary>
public sealed class SpriteAtlas
{
    public const char VariantMark = '#';

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> _pages = new();

    public IReadOnlyList<AtlasPage> Pages => _pages;
    public IEnumerable<Sprite> Sprites => _sprites.Values;
    public int Count => _sprites.Count;

    /// <summary>The variant shown, or null for every sprite's own look.</summary>
    public string? Variant { get; private set; }

    public void AddPage(AtlasPage page) => _pages.Add(page);

    public void Add(Sprite sprite)
    {
        if (!_sprites.TryAdd(sprite.Name, sprite))
            throw new InvalidOperationException($"sprite \"{sprite.Name}\" is already in the atlas");
        if (Variant == null) return;
        // A look may be added before or after the sprite it is a variant of.
        var mark = sprite.Name.IndexOf(VariantMark);
        if ((mark < 0 ? sprite : Find(sprite.Name[..mark])) is { } own) ShowVariantOf(own, Variant);
    }

    /// <summary>
    /// An unknown name gives null, so callers must handle a missing sprite.
    /// </summary>
    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    public bool Contains(string name) => _sprites.ContainsKey(name);

    /// <summary>The name of <paramref name="name"/>'s look in <paramref name="variant"/>.</summary>
    public static string VariantName(string name, string variant) => name + VariantMark + variant;

    /// <summary>Shows <paramref name="variant"/> wherever a sprite has it (null: every sprite's own look).</summary>
    public void ShowVariant(string? variant)
    {
        Variant = variant;
        foreach (var sprite in _sprites.Values) ShowVariantOf(sprite, variant);
    }

    private void ShowVariantOf(Sprite sprite, string? variant)
    {
        if (sprite.Name.Contains(VariantMark)) return;
        sprite.ShowAs(variant == null ? null : Find(VariantName(sprite.Name, variant)));
    }
}
