using GrovePop.Progress;

namespace GrovePop.Features.Tutorial;

/// <summary>
/// A hint that comes once in all play, the first time the player meets what it is about, and is then
/// kept as seen under its stored key. The panel stands at <see cref="PanelY"/>; the arrow points down at
/// the thing met. The texts are keys of the texts' table.
/// </summary>
public sealed record FirstMeeting(string Key, float PanelY, string Text, string KeysText = "", string PadText = "")
{
    public static readonly FirstMeeting BounceCharacter = new(SavedProgress.HintBounceCharacter, -1.0f,
        "tutorial.critters");

    public static readonly FirstMeeting HotPot = new(SavedProgress.HintHotPot, -1.0f,
        "tutorial.hot_pot");

    public static readonly FirstMeeting DragonEgg = new(SavedProgress.HintDragonEgg, -3.2f,
        "tutorial.dragon_egg",
        "tutorial.dragon_egg.keys",
        "tutorial.dragon_egg.pad");

    public static readonly IReadOnlyList<FirstMeeting> All = new[] { BounceCharacter, HotPot, DragonEgg };
}
