namespace GrovePop.Versus;

/// <summary>One bubble of a starting layout: its cell, its kind (a plain colour, or thunder), its colour and whether it starts frozen.</summary>
public readonly record struct LayoutCell(int Column, int Row, int Kind, int Colour, bool Frozen);
