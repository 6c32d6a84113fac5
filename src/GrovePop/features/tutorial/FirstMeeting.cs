using GrovePop.Frontend.Progress;

namespace GrovePop.Features.Tutorial;

/// <summary>
/// A hint that comes once in all play, the first time the player meets what it is about, and is then
/// kept as seen under its stored key. The panel stands at <see cref="PanelY"/>; the arrow points down at
/// the thing met.
/// </summary>
public sealed record FirstMeeting(string Key, float PanelY, string Text, string KeysText = "", string PadText = "")
{
    public static readonly FirstMeeting BounceCharacter = new(SavedProgress.HintBounceCharacter, -1.0f,
        "Keep popping and critters\ncome out. Falling bubbles\nbounce off them for points!");

    public static readonly FirstMeeting HotPot = new(SavedProgress.HintHotPot, -1.0f,
        "Five pops in a row heat up\nthe hot pot! A shot that\npops nothing cools it down.");

    public static readonly FirstMeeting DragonEgg = new(SavedProgress.HintDragonEgg, -3.2f,
        "A dragon egg burns straight\nthrough every bubble in its\nway. Tap it to load it!",
        "A dragon egg burns straight\nthrough every bubble in its\nway. Press 2 to load it!",
        "A dragon egg burns straight\nthrough every bubble in its\nway. Press RB to load it!");

    public static readonly IReadOnlyList<FirstMeeting> All = new[] { BounceCharacter, HotPot, DragonEgg };
}
