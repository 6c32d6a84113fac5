namespace GrovePop.Art;

/// <summary>The two sets of the five bubble colours a player can choose between.</summary>
public enum BubblePalette
{
    Standard,

    /// <summary>Colours that stay apart under every common kind of colour blindness.</summary>
    ColourBlind,
}
