namespace GrovePop.Play.Autoplay;

/// <summary>One play for an autoplay worker: the level file, the number it is played as, the seed, and whether boosters may be spent.</summary>
public readonly record struct AutoplayJob(int Level, int Seed, string LevelFile, bool UseBoosters = false);
