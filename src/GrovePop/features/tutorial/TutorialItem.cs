namespace GrovePop.Features.Tutorial;

/// <summary>
/// One hint of the tutorial script: the level and moment it belongs to, how it is dismissed, the text on
/// its panel and the arrows that point at what it is about.
/// </summary>
public sealed record TutorialItem
{
    public TutorialAppear TutorialAppear { get; init; }
    public DismissMethod DismissMethod { get; init; }

    /// <summary>The world of the level, from 1: levels 1 to 10 are world 1, 11 to 20 world 2, and so on.</summary>
    public int World { get; init; }

    /// <summary>The level within its world, 1 to 10.</summary>
    public int Level { get; init; }

    /// <summary>World centre of the text panel.</summary>
    public float PanelX { get; init; }
    public float PanelY { get; init; }

    /// <summary>The lantern flags a <see cref="DismissMethod.LanternToFill"/> hint counts.</summary>
    public int LanternFlags { get; init; }

    /// <summary>"RainbowBubble" or "DragonBubble": the hint gives that booster once and points its first arrow at the button.</summary>
    public string GivenBooster { get; init; } = "";

    /// <summary>The key of the words on the panel in the texts' table ("tutorial.aim"). Empty: no panel.</summary>
    public string Text { get; init; } = "";

    /// <summary>The keys of the words for a player on the keyboard and on a gamepad, where they differ from <see cref="Text"/>; empty where they do not.</summary>
    public string KeysText { get; init; } = "";
    public string PadText { get; init; } = "";

    /// <summary>The key of the words that speak to the device the player uses.</summary>
    public string TextFor(InputDevice device) => device switch
    {
        InputDevice.Keyboard when KeysText.Length > 0 => KeysText,
        InputDevice.Gamepad when PadText.Length > 0 => PadText,
        _ => Text,
    };

    /// <summary>Empty: dismissing the hint also hides the panel and the extra arrows.</summary>
    public string UseArtPrefab { get; init; } = "";

    public IReadOnlyList<TutorialArrowItem> TutorialArrows { get; init; } = Array.Empty<TutorialArrowItem>();
}
