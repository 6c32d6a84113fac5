using GrovePop.Editor;
using GrovePop.Frontend.Daily;
using GrovePop.Frontend.Scenes;
using GrovePop.Play.Replays;

namespace GrovePop.Frontend.Replays;

/// <summary>
/// "Watch" on the map's play dialog and the win menu: shows while the level has a best replay kept, and
/// plays it in the level scene. The level comes from the screen it is on: the dialog's level, or the level
/// just played. Lifecycle: the screen's builder makes it with where the level comes from; its frame tick
/// shows or hides it when the level changes.
/// </summary>
public sealed class WatchButton : Behaviour
{
    private Func<ServiceSet, ReplayLevel?> _level = _ => null;
    private SceneObject _face = null!;
    private ReplayLevel? _shownFor;
    private Replay? _best;

    public void Use(SceneObject face, Func<ServiceSet, ReplayLevel?> level) => (_face, _level) = (face, level);

    protected override void Update()
    {
        var level = _level(Services);
        // The folder is read again only when the level changes, not on every tick.
        if (level != _shownFor)
        {
            _shownFor = level;
            _best = level == null ? null : Services.Find<ReplayBook>()?.Best(level);
        }
        if (_face.ActiveSelf != (_best != null)) _face.SetActive(_best != null);
    }

    public void Watch()
    {
        if (_best is not { } replay) return;
        try
        {
            var folder = Services.Get<ReplayBook>().DataFolder;
            var map = ReplayLevels.Find(replay.Level, folder, stamp => Services.Get<DailyLevels>().Load(stamp)?.Map);
            // A map level's replay leads back to the map; another level's to where that level leads.
            var back = replay.Level.Kind == ReplayLevelKind.Map ? SceneNames.LevelSelect : Services.Get<OwnLevelPlay>().ReturnScene;
            Services.Get<ReplayWatch>().Watch(replay, map, back);
        }
        catch (ReplayFileException error)
        {
            Log.Warning($"Replay not played: {error.Message}");
            _face.SetActive(false);
        }
    }
}
