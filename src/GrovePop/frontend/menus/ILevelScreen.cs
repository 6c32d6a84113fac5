namespace GrovePop.Frontend.Menus;

/// <summary>What the pause and result menus ask of the level screen they are shown on, found among the scene's services.</summary>
public interface ILevelScreen
{
    /// <summary>The score of the play, for the win menu.</summary>
    int Score { get; }

    /// <summary>A result menu's choice: 0 next level, 1 replay, 2 the map; an interstitial may show on the way.</summary>
    void DoAction(int index);

    void ResumeButtonAction();

    /// <summary>The pause menu's replay, with no advertisement.</summary>
    void RestartLevel();

    /// <summary>The pause menu's way to the map, with no advertisement.</summary>
    void GoToHomeScene();
}
