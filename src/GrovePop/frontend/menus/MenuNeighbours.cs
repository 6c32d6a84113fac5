namespace GrovePop;

/// <summary>
/// Every call the result and pause menus make into the level screen, in one place: the scene choices of
/// the level screen shell (GameSceneController.DoAction, ResumeButtonAction, RestartLevel, GoToHomeScene),
/// the score of the play (GameManager.CurrentScore) and the star effect of the win menu
/// (BubblePrefabManager.starEff).
/// </summary>
public static class MenuNeighbours
{
    public static Action<int> DoAction = _ => { };
    public static Action ResumeButtonAction = () => { };
    public static Action RestartLevel = () => { };
    public static Action GoToHomeScene = () => { };
    public static Func<int> CurrentScore = () => 0;
    public static Func<ObjectTemplate?> StarEffect = () => null;
}
