/*
 * Pairs a key with a number from a level's ObjChance list.
 */
namespace GrovePop;

public readonly record struct ObjChance(string Key, int P);
