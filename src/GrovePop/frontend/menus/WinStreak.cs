using GrovePop.Progress;

namespace GrovePop.Frontend.Menus;

/// <summary>
/// The wins of one run of the game, counted for the rating prompt: kept across levels, never stored. The
/// game adds one to its own services at start-up; the victory of each level counts itself in it.
/// </summary>
public sealed class WinStreak
{
    /// <summary>Wins between prompts while the game is not rated.</summary>
    public const int WinsPerPrompt = 15;

    public int Wins { get; private set; }

    /// <summary>Counts a win and tells whether it shows the prompt: every fifteenth while the game is not rated; once rated, none counts.</summary>
    public bool CountWin(SavedProgress progress)
    {
        if (progress.IsRated) return false;
        Wins++;
        return Wins % WinsPerPrompt == 0;
    }
}
