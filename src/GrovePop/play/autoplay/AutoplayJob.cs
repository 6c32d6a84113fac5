namespace GrovePop.Play.Autoplay;

/// <summary>
/// One play for an autoplay worker: the level file, the number it is played as, the seed, whether boosters may
/// be spent, and whether the play's replay is then played again to show it reaches the same end.
/// </summary>
public readonly record struct AutoplayJob(int Level, int Seed, string LevelFile, bool UseBoosters = false, bool CheckReplay = false);
