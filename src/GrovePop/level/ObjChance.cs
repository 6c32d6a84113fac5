namespace GrovePop;

public readonly record struct ObjChance(string key, int P);
