namespace GrovePop.Level;

/// <summary>The goal of a level; the number is what the level file's goal type maps to.</summary>
public enum LevelType
{
    all = 0,
    bfly = 1,
    fish = 2,
    bigAnimal = 3,
    wheel = 4,
}
