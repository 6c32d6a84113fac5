namespace GrovePop.Versus.Screen;

/// <summary>
/// The versus screen's panels, each shown alone over the boards: who plays (from the home screen), the pause
/// menu, the score line between rounds, the result with Rematch and Home (and, over the network, where a rematch stands), and the wait for a game over the network
/// (or why it broke off) with Back, and the name and address typed in to join a game, with what is wrong with the address, beside the games found on the local network.
/// The pause menu also lists the match's keys (<see cref="PauseControls"/>) and has the sound, music and colour switches.
/// </summary>
public sealed record VersusMenus(SceneObject Choose, SceneObject Pause, SceneObject ScoreLine, UiText ScoreLineText, SceneObject Result, UiText ResultTitle, UiText ResultScore, UiText ResultOffer,
    SceneObject Network, UiText NetworkText, SceneObject Join, UiText JoinName, UiText JoinAddress, UiText JoinProblem, UiText PauseControls,
    UiText FoundStatus, IReadOnlyList<(Button Button, UiText Label)> Found)
{
    public void ShowOnly(SceneObject? menu)
    {
        foreach (var panel in new[] { Choose, Pause, ScoreLine, Result, Network, Join }) panel.SetActive(panel == menu);
    }
}
