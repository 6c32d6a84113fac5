using GrovePop.Art;
using GrovePop.Progress;

namespace GrovePop.Frontend.Display;

/// <summary>
/// The player's choice of bubble colours, kept in the saved progress. Start-up shows the stored palette; a
/// change is stored and shown at once, on every bubble, owl, aim dot and burst already on screen.
/// </summary>
public static class BubblePaletteChoice
{
    public static BubblePalette Of(SavedProgress progress) =>
        progress.IsColourBlindColours ? BubblePalette.ColourBlind : BubblePalette.Standard;

    /// <summary>Shows the palette the player chose last.</summary>
    public static void ShowStored(SavedProgress progress) => BubbleColours.Show(GameSprites.Shown, Of(progress));

    /// <summary>Stores the choice and shows it.</summary>
    public static void UseColourBlind(SavedProgress progress, bool on)
    {
        if (on != progress.IsColourBlindColours) progress.SetColourBlindColours(on);
        ShowStored(progress);
    }
}
