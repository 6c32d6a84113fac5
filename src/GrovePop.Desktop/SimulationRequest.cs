using GrovePop.Level;
using GrovePop.Play.Simulation;

namespace GrovePop.Desktop;

/// <summary>What a "simulate" command line asked for.</summary>
internal sealed record SimulationRequest(MapData Map, int Level, IReadOnlyList<PlannedShot> Shots, IReadOnlyList<int> Colours, int Seed);
