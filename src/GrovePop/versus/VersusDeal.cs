namespace GrovePop.Versus;

/// <summary>Where a round's starting layout and its sequence of bubbles come from, given the round's seed.</summary>
public sealed record VersusDeal(Func<int, IReadOnlyList<LayoutCell>> Layout, Func<int, VersusSequence> Sequence)
{
    /// <summary>The match's own: a generated layout and a drawn sequence.</summary>
    public static VersusDeal Drawn { get; } = new(seed => VersusLayout.Generate(seed), seed => new VersusSequence(seed));
}
