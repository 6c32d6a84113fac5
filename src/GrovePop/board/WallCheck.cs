namespace GrovePop.Board;

/// <summary>The motion check a flying bubble asks after each step: 1 left wall, 2 right wall, 0 nothing.</summary>
public delegate int WallCheck(Vector3 position, Bubble bubble);
