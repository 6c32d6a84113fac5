/*
 * Carries one ObjChance entry from a level's JSON, immutable and compared by value.
 */
namespace GrovePop.Level;

public readonly record struct ObjChance(string Key, int P);
