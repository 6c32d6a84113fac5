namespace GrovePop.Play.Simulation;

/// <summary>A shot list, colour list or level given to a simulation that cannot be used, with the reason.</summary>
public sealed class SimulationInputException(string message) : Exception(message);
