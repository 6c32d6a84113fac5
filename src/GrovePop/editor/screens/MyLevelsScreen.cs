using GrovePop.Frontend.Ads;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Editor.Screens;

/// <summary>
/// "My levels": the player's own levels with the best stars and score of each, kept apart from the game's
/// levels. A tap plays the level in the level scene, and its way out comes back here.
/// </summary>
public sealed class MyLevelsScreen : Behaviour
{
    public const string SceneName = "MyLevels";

    private LevelListView _list = null!;
    private UiText _status = null!;

    public IReadOnlyList<string> Names => _list.Names;

    public string Status => _status.Text;

    public static void Build(Scene scene)
    {
        var canvas = EditorSceneBuilder.Backdrop();
        var screen = scene.Services.Add(new SceneObject("MyLevels").AddComponent<MyLevelsScreen>());
        EditorUi.Line(canvas, "Title", new Vector2(0, 398), 280, 26).Text = Wording.Of("home.my_levels");
        EditorUi.Button(canvas, Wording.Of("menu.back"), new Vector2(-195, 398), Home, name: "Back");
        screen._list = new LevelListView(canvas, 340, screen.Play, Wording.Format("my_levels.empty", ("make_levels", Wording.Of("home.make_levels"))));
        var progress = scene.Services.Get<SavedProgress>();
        screen._list.StarsOf = name => OwnLevelProgress.GetStars(progress, name);
        screen._list.NoteOf = name => OwnLevelProgress.GetHighScore(progress, name) is > 0 and var best ? Wording.Format("my_levels.best", ("best", best)) : "";
        screen._status = EditorUi.Line(canvas, "Status", new Vector2(0, -150), 460, EditorUi.TextSize);
    }

    protected override void Start()
    {
        Services.Get<OwnLevelPlay>().End();
        // The banner would lie over the screen's bottom row of buttons.
        if (Services.Find<AdService>() is { } ads) ads.HideBanner();
        Services.Get<AudioClipManager>().ResetToHomeMusic();
        _list.Show(Folder.Names());
        Log.Info($"My levels: {string.Join(", ", _list.Names.Select(name => $"{name} ({OwnLevelProgress.GetStars(Services.Get<SavedProgress>(), name)} stars)"))}");
    }

    protected override void Update()
    {
        if (Input.BackPressed) Home();
    }

    /// <summary>Plays the level, unless its file is one the loader or the level rules reject.</summary>
    public void Play(string name)
    {
        try
        {
            var map = Folder.Load(name);
            if (LevelRules.Check(map) is [var first, ..])
            {
                _status.Text = Services.Get<GameTexts>().Format("my_levels.unplayable", ("name", name), ("reason", first.ShownIn(Services.Get<GameTexts>())));
                return;
            }
            Services.Get<AudioClipManager>().PlayGame();
            Services.Get<OwnLevelPlay>().Start(map, name, SceneName, keepsProgress: true);
        }
        catch (Exception error) when (error is LevelFileException or IOException or UnauthorizedAccessException)
        {
            _status.Text = Services.Get<GameTexts>().Format("my_levels.unplayable", ("name", name), ("reason", error is LevelFileException level ? level.Reason : error.Message));
        }
    }

    private OwnLevelFolder Folder => Services.Get<OwnLevelFolder>();

    private static void Home() => GameLoop.Current.Scenes.LoadScene(SceneNames.Home);
}
