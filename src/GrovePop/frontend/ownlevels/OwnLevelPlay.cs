using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Frontend.OwnLevels;

/// <summary>
/// A level of the player's own played in the real level scene: the editor's test play, a level from
/// "My levels" or a file from the command line. <see cref="Start"/> puts its board in the catalogue under a
/// number no game level has and opens the level scene; the level's way out (the menus' map and next, the
/// back key) leads to <see cref="ReturnScene"/>, and a win is kept under the level's own name. One per
/// game, on the loop's services, as it outlives the scenes between the editor and the level.
/// </summary>
public sealed class OwnLevelPlay
{
    /// <summary>The catalogue number an own level plays under: no tutorial, no unlock, no map button has it.</summary>
    public const int LevelNumber = 0;

    private readonly SceneRoute _route;
    private readonly LevelCatalogue _catalogue;

    public OwnLevelPlay(SceneRoute route, LevelCatalogue catalogue)
    {
        _route = route;
        _catalogue = catalogue;
    }

    /// <summary>The level being played, or null while a game level (or none) is.</summary>
    public string? Name { get; private set; }

    /// <summary>Where the level's way out leads.</summary>
    public string ReturnScene { get; private set; } = SceneNames.Home;

    /// <summary>A win is kept as the level's best (off for the editor's test play).</summary>
    public bool KeepsProgress { get; private set; }

    /// <summary>What keeps the play's win in place of the own level's best, as for the daily level; none for an own level.</summary>
    public IOwnLevelRecord? Record { get; private set; }

    public bool IsActive => Name != null && _catalogue.CurrentLevel == LevelNumber;

    /// <summary>"Level 12", or the own level's name, for the log.</summary>
    public string Title => IsActive ? Record?.Title ?? Name! : "Level " + _catalogue.CurrentLevel;

    /// <summary>"Level 12", or the own level's name, as the screen shows it.</summary>
    public string ShownTitle(GameTexts texts) =>
        IsActive ? Record?.ShownTitle(texts) ?? Name! : texts.Format("level.title", ("level", _catalogue.CurrentLevel));

    /// <summary>What a menu's way out says: it leads back where the own level came from, not to the map.</summary>
    public string ExitLabel(GameTexts texts, string gameLabelKey) => texts[IsActive ? "menu.back" : gameLabelKey];

    public void Start(MapData map, string name, string returnScene, bool keepsProgress, IOwnLevelRecord? record = null)
    {
        Prepare(map, name, returnScene, keepsProgress, record);
        _route.Open(SceneNames.Game, true);
    }

    /// <summary>Everything <see cref="Start"/> does but opening the scene, for a host that opens it itself.</summary>
    public void Prepare(MapData map, string name, string returnScene, bool keepsProgress, IOwnLevelRecord? record = null)
    {
        Record = record;
        _catalogue.Put(LevelNumber, map);
        _catalogue.CurrentLevel = LevelNumber;
        Name = name;
        ReturnScene = returnScene;
        KeepsProgress = keepsProgress;
    }

    /// <summary>How a replay of this level names it.</summary>
    public ReplayLevel ReplayLevelOf(MapData map) => Record?.ReplayLevelOf(map) ?? ReplayLevel.Own(Name!, map);

    /// <summary>The level scene's way out: back where the level was opened from.</summary>
    public void Leave(AudioClipManager audio)
    {
        audio.ReleaseButton();
        _route.Open(ReturnScene, true);
    }

    /// <summary>A won own level: its best stars and score, when it keeps them, or what its record keeps; returns the coins paid.</summary>
    public int RecordWin(SavedProgress progress, int stars, int score)
    {
        if (Record != null) return Record.RecordWin(progress, stars, score);
        if (KeepsProgress) OwnLevelProgress.RecordWin(progress, Name!, stars, score);
        return 0;
    }

    /// <summary>The best score so far, which the level's star bar and win menu compare with.</summary>
    public int HighScore(SavedProgress progress) => Record?.HighScore(progress) ?? (KeepsProgress ? OwnLevelProgress.GetHighScore(progress, Name!) : 0);

    /// <summary>Back to the game's own levels.</summary>
    public void End()
    {
        Name = null;
        Record = null;
        _catalogue.Remove(LevelNumber);
    }
}
