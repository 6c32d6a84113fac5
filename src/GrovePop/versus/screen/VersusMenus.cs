namespace GrovePop.Versus.Screen;

/// <summary>
/// The versus screen's panels, each shown alone over the boards: who plays (from the home screen), the pause
/// menu, the score line between rounds and the result with Rematch and Home.
/// </summary>
public sealed record VersusMenus(SceneObject Choose, SceneObject Pause, SceneObject ScoreLine, UiText ScoreLineText, SceneObject Result, UiText ResultTitle, UiText ResultScore)
{
    public void ShowOnly(SceneObject? menu)
    {
        foreach (var panel in new[] { Choose, Pause, ScoreLine, Result }) panel.SetActive(panel == menu);
    }
}
