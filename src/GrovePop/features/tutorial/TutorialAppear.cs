namespace GrovePop.Features.Tutorial;

/// <summary>The moment of a level a hint belongs to; the values are those stored in the script.</summary>
public enum TutorialAppear
{
    /// <summary>Play begins, once the goal has been announced.</summary>
    AfterReadyGo = 0,

    /// <summary>The first throw of the level has ended.</summary>
    AfterFirstThrow = 1,

    LevelIsSelected = 2,

    /// <summary>The first throw has ended, just before <see cref="AfterFirstThrow"/>.</summary>
    LanternFill = 3,

    OnWinEvent = 4,
    OnLoseEvent = 5,
    LanternIsFull = 6,
    FirstCoinAward = 7,
    CoinStoreOpen = 8,
}
