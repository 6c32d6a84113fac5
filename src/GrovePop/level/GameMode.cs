/*
 * Values for GlobalData.gameMode, which starts as PUZZLE_MODE, also the enum's zero default.
 */
namespace GrovePop;

public enum GameMode
{
    PUZZLE_MODE = 0,
    ENDLESS_MODE = 1,
}
