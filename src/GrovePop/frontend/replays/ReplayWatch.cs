using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Play.Replays;

namespace GrovePop.Frontend.Replays;

/// <summary>
/// The replay the next level scene plays instead of taking the player's input, and where watching it
/// leads back to. <see cref="Watch"/> puts the replay's level in the catalogue and opens the level scene;
/// <see cref="Leave"/> ends the watching. One per game, on the loop's services.
/// </summary>
public sealed class ReplayWatch
{
    private readonly SceneRoute _route;
    private readonly LevelCatalogue _catalogue;
    private readonly OwnLevelPlay _own;

    public ReplayWatch(SceneRoute route, LevelCatalogue catalogue, OwnLevelPlay own)
    {
        _route = route;
        _catalogue = catalogue;
        _own = own;
    }

    /// <summary>The replay the level scene plays, while one is watched.</summary>
    public Replay? Pending { get; private set; }

    public string ReturnScene { get; private set; } = SceneNames.Home;

    public void Watch(Replay replay, MapData map, string returnScene)
    {
        Prepare(replay, map, returnScene);
        _route.Open(SceneNames.Game, true);
    }

    /// <summary>Everything <see cref="Watch"/> does but opening the scene, for a host that opens it itself.</summary>
    public void Prepare(Replay replay, MapData map, string returnScene)
    {
        Pending = replay;
        ReturnScene = returnScene;
        if (replay.Level.Kind == ReplayLevelKind.Map)
        {
            _catalogue.Put(replay.Level.Number, map);
            _catalogue.CurrentLevel = replay.Level.Number;
        }
        else _own.Prepare(map, replay.Level.Name, returnScene, keepsProgress: false);
    }

    /// <summary>Plays the same replay again from its start.</summary>
    public void Again() => _route.Open(SceneNames.Game, false);

    public void Leave()
    {
        if (Pending is { Level.Kind: not ReplayLevelKind.Map }) _own.End();
        Pending = null;
        _route.Open(ReturnScene, true);
    }
}
