namespace GrovePop;

/// <summary>The moment of a level a hint belongs to; the values are those stored in the script.</summary>
public enum TutorialAppear
{
    /// <summary>Play begins, once the goal has been announced.</summary>
    afterReadyGo = 0,

    /// <summary>The first throw of the level has ended.</summary>
    afterFirstThrow = 1,

    levelIsSelected = 2,

    /// <summary>The first throw has ended, just before <see cref="afterFirstThrow"/>.</summary>
    laternFill = 3,

    onWinEvent = 4,
    onLoseEvent = 5,
    laternIsFull = 6,
    firstCoinAward = 7,
    coinStoreOpen = 8,
}
