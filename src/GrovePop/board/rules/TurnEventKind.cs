namespace GrovePop.Board.Rules;

/// <summary>What one step of a turn did to the board; see <see cref="TurnEvent"/> for what each carries.</summary>
public enum TurnEventKind
{
    /// <summary>The bubble in the cell pops after its delay.</summary>
    Popped,

    /// <summary>The bubble in the cell, cut loose, pops where it is after its delay (a big animal's cell).</summary>
    PoppedLoose,

    /// <summary>The bubble in the cell, cut loose, falls (a frog flies free).</summary>
    Fell,

    /// <summary>Something fell this pass.</summary>
    Dropping,

    /// <summary>The frozen bubble in the cell thaws.</summary>
    Thawed,

    /// <summary>The walnut in the cell cracks after its delay.</summary>
    Cracked,

    /// <summary>The big animal whose root is the cell takes the colour in the value.</summary>
    Recoloured,

    /// <summary>A shot that popped nothing covered the flower of the top column in the cell.</summary>
    FlowerCovered,

    /// <summary>One more target of the level's goal.</summary>
    GoalCollected,

    /// <summary>The shot popped nothing: the streak is over.</summary>
    StreakEnded,

    /// <summary>The shot popped something: the streak grew; the value counts what it popped on its way.</summary>
    StreakGrew,
}
