using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Replays;
using GrovePop.Play.Replays;
using GrovePop.Texts;

namespace GrovePop.Frontend.Replays;

/// <summary>"Watch": the button that plays a level's best replay, hidden while the level has none.</summary>
public static class WatchButtonTemplate
{
    // Wide enough that the longer word stays as large as a player reads at a glance.
    public static readonly Vector2 Size = new(140, 44);

    public static WatchButton Build(SceneObject parent, Vector2 at, Func<ServiceSet, ReplayLevel?> level)
    {
        // The holder stays active so that its tick can bring the hidden face back.
        var holder = UiKit.Rect("Watch", parent, Size, at);
        var watch = holder.AddComponent<WatchButton>();
        var face = UiKit.LabelledButton("WatchButton", holder, SpriteNames.ButtonBlue, Wording.Of("replay.watch"), Size, Vector2.Zero, watch.Watch).Owner;
        var label = face.GetComponentInChildren<UiText>()!;
        // Room for the longer word the button has when the level has changed since its replay.
        label.FontSize = UiKit.FittingSize(Wording.Of(WatchButton.ChangedKey), Size);
        watch.Use(face, label, level);
        return watch;
    }

    /// <summary>The key a map level's replay is kept under.</summary>
    public static ReplayLevel MapLevel(int number) => new(ReplayLevelKind.Map, number, "", "");

    /// <summary>The level just played; a win menu shown off a level scene (a stand-in's) has none.</summary>
    public static ReplayLevel? LevelPlayed(ServiceSet services) => services.Find<ReplayRecorder>()?.Level;
}
