using GrovePop.Frontend.Daily;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Texts;

namespace GrovePop.Frontend.Replays;

/// <summary>
/// "Watch" on the map's play dialog and the win menu: shows while the level has a best replay kept, and
/// plays it in the level scene. The level comes from the screen it is on: the dialog's level, or the level
/// just played. Lifecycle: the screen's builder makes it with where the level comes from; its frame tick
/// shows or hides it when the level changes.
/// </summary>
public sealed class WatchButton : Behaviour
{
    /// <summary>What the button says when the kept replay is of the level as it was before its file changed.</summary>
    public const string ChangedKey = "replay.level_changed";

    private Func<ServiceSet, ReplayLevel?> _level = _ => null;
    private SceneObject _face = null!;
    private UiText _label = null!;
    private ReplayLevel? _shownFor;
    private (Replay Replay, MapData Map)? _watchable;
    private bool _changed;

    public void Use(SceneObject face, UiText label, Func<ServiceSet, ReplayLevel?> level) => (_face, _label, _level) = (face, label, level);

    protected override void Update()
    {
        var level = _level(Services);
        // The folder is read again only when the level changes, not on every tick.
        if (level != _shownFor)
        {
            _shownFor = level;
            Look(level);
        }
        var shown = _watchable != null || _changed;
        if (_face.ActiveSelf != shown) _face.SetActive(shown);
    }

    public void Watch()
    {
        if (_watchable is not var (replay, map)) return;
        // A map level's replay leads back to the map; another level's to where that level leads.
        var back = replay.Level.Kind == ReplayLevelKind.Map ? SceneNames.LevelSelect : Services.Get<OwnLevelPlay>().ReturnScene;
        Services.Get<ReplayWatch>().Watch(replay, map, back);
    }

    /// <summary>The level's best replay and its level, or, when the level has changed since, a button that says so and plays nothing.</summary>
    private void Look(ReplayLevel? level)
    {
        (_watchable, _changed) = (null, false);
        if (level == null || Services.Find<ReplayBook>() is not { } book || book.Best(level) is not { } replay) return;
        try
        {
            _watchable = (replay, ReplayLevels.Find(replay.Level, book.DataFolder, stamp => Services.Get<DailyLevels>().Load(stamp)?.Map));
        }
        catch (ReplayFileException error)
        {
            Log.Warning($"Replay not played: {error.Message}");
            _changed = true;
        }
        _label.Text = Services.Get<GameTexts>()[_changed ? ChangedKey : "replay.watch"];
        if (_face.GetComponent<Button>() is { } button) button.Interactable = !_changed;
    }
}
