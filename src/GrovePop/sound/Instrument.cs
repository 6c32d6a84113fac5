namespace GrovePop.Sound;

/// <summary>
/// Plays one note into a silent buffer: its pitch (0 for drums), loudness 0..1, how long it is held, and
/// which of a few takes. Writes no further than the buffer reaches and returns how many samples it used.
/// </summary>
internal delegate int Instrument(Span<float> into, float frequency, float velocity, float seconds, int variation);
