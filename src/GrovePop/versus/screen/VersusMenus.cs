namespace GrovePop.Versus.Screen;

/// <summary>
/// The versus screen's panels, each shown alone over the boards: who plays (from the home screen), the pause
/// menu, the score line between rounds, the result with Rematch and Home, and the wait for a game over the network
/// (or why it broke off) with Back, and the address typed in to join a game, with what is wrong with it.
/// </summary>
public sealed record VersusMenus(SceneObject Choose, SceneObject Pause, SceneObject ScoreLine, UiText ScoreLineText, SceneObject Result, UiText ResultTitle, UiText ResultScore,
    SceneObject Network, UiText NetworkText, SceneObject Join, UiText JoinAddress, UiText JoinProblem)
{
    public void ShowOnly(SceneObject? menu)
    {
        foreach (var panel in new[] { Choose, Pause, ScoreLine, Result, Network, Join }) panel.SetActive(panel == menu);
    }
}
