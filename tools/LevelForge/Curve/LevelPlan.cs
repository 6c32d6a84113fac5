using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>What one level should be, decided before its board is drawn.</summary>
public sealed record LevelPlan(
    int Level,
    bool Hard,
    bool Breather,
    int[] Palette,
    int Rows,
    double Difficulty,
    double Slack,
    LevelType Goal,
    SpecialKind? Intro,
    IReadOnlyList<SpecialKind> Specials,
    ShapeFamily Shape,
    ColourStyle Colouring)
{
    public int Colours => Palette.Length;

    public bool Has(SpecialKind kind) => Specials.Contains(kind);
}
