namespace GrovePop.Art.Effects;

/// <summary>
/// Every effect animation by id (0..25), each with the time it shows. Ids 0..4 are the colour bursts (yellow, red,
/// green, purple, blue), 16..20 the big-animal bursts of colours 1..5; ids that no effect uses have no look.
/// </summary>
public static class EffectLooks
{
    private static readonly Lazy<Dictionary<int, EffectLook>> ById = new(Build);
    private static readonly Lazy<EffectLook> Star = new(SceneLooks.WinStar);
    private static readonly Lazy<Dictionary<int, EffectLook>> ColourBlindById =
        new(() => BubbleBurstLooks.InColours(BubblePalette.ColourBlind).ToDictionary(l => l.Id));

    /// <summary>The ids that have a look, in order.</summary>
    public static IEnumerable<int> Ids => ById.Value.Keys.Order();

    /// <summary>The look of <paramref name="id"/>, or null when that id has none (the effect then does not play).</summary>
    public static EffectLook? Find(int id) => ById.Value.GetValueOrDefault(id);

    /// <summary>
    /// <paramref name="look"/> as <paramref name="palette"/> shows it: a burst in bubble colours takes that palette's
    /// colours, any other look stays as it is.
    /// </summary>
    public static EffectLook InPalette(EffectLook look, BubblePalette palette) =>
        palette == BubblePalette.ColourBlind && ReferenceEquals(Find(look.Id), look) && ColourBlindById.Value.TryGetValue(look.Id, out var other)
            ? other
            : look;

    public static EffectLook Get(int id) => Find(id) ?? throw new KeyNotFoundException($"no effect look for animation id {id}");

    /// <summary>The star burst of the win menu's star tally.</summary>
    public static EffectLook WinStar => Star.Value;

    /// <summary>The colour burst of a plain bubble of colour 1..5 (red, yellow, blue, green, purple).</summary>
    public static EffectLook BurstForColour(int colour) => Get(colour switch
    {
        1 => 1,
        2 => 0,
        3 => 4,
        4 => 2,
        5 => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(colour)),
    });

    private static Dictionary<int, EffectLook> Build()
    {
        var looks = BubbleBurstLooks.All().Concat(BoosterLooks.All()).Concat(SceneLooks.All()).ToDictionary(l => l.Id);
        return looks;
    }
}
