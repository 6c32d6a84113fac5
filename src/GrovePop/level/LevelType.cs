namespace GrovePop.Level;

/// <summary>The goal of a level; the number is what the level file's goal type maps to.</summary>
public enum LevelType
{
    ClearBoard = 0,
    ClearTop = 1,
    FreeFrogs = 2,
    FreeBigAnimals = 3,
}
