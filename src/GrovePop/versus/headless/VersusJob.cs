namespace GrovePop.Versus.Headless;

/// <summary>One headless match for a worker: its seed, its rounds and the strengths of the two computer players.</summary>
public readonly record struct VersusJob(int Seed, int Rounds, ComputerStrength Left, ComputerStrength Right);
