namespace GrovePop.Sound;

/// <summary>One mode of a struck body: its pitch as a multiple of the note, its level, and how fast it dies relative to the note.</summary>
internal readonly record struct Partial(float Ratio, float Amplitude, float DecayScale);
