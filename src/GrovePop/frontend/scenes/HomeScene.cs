namespace GrovePop;

/// <summary>
/// The home screen. Before its first frame it fills the level catalogue and starts the menu music; the back
/// key asks whether to quit, and closes that question again. Its play button calls <see cref="PlayHome"/>: a player who has not yet won
/// level 1 goes straight into it, everyone else to the level map.
/// </summary>
public sealed class HomeScene : Behaviour
{
    public const float GotoMapDelay = 0.01f;

    public QuitPrompt? quitPrompt;

    protected override void Start()
    {
        var ads = CommonLib._instance is { IsDestroyed: false } service ? service : null;
        ads?.ShowBanner();
        Time.TargetFrameRate = 60;
        GlobalData.LoadLevelData();
        ads?.InitVideoNetwork();
        AudioClipManager.instance?.ResetToHomeMusic();
    }

    protected override void Update()
    {
        if (Input.BackPressed && !CommonLib.CoversScreen) quitPrompt?.Toggle();
    }

    public void PlayHome()
    {
        AudioClipManager.instance?.ReleaseButton();
        // The map shows why level 1 cannot be played when its file is broken.
        if (SavedProgress.IsLevelUnlocked(2) || GlobalData.FaultOf(1) != null)
        {
            GotoLevelScene();
            return;
        }
        GlobalData.SetCurrentLevel(1);
        LevelSelectController.LastVisit = 1;
        LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
    }

    public void GotoLevelScene() => Invoke(doGotoLevelScene, GotoMapDelay);

    private void doGotoLevelScene()
    {
        BranchPairSetup.ResetAllValue();
        GameLoop.Current.Scenes.LoadScene(SceneNames.LevelSelect);
    }
}
