namespace GrovePop.Tests;

/// <summary>
/// The level scene as the front end sees it: it starts, notes which level it plays, and clears the map's
/// hop flags as the real level start does.
/// </summary>
internal sealed class LevelStandIn : Behaviour
{
    public static int StartedLevel;

    public static void Build(Scene scene)
    {
        ScreenParts.Camera(Color.Black);
        new SceneObject("GameSceneController").AddComponent<LevelStandIn>();
    }

    protected override void Start()
    {
        StartedLevel = GlobalData.GetCurrentLevel();
        LevelSelectController.NewUnlockedLevel = -1;
        LevelSelectController.needUpdateMoveSquirrelIcon = false;
    }
}
