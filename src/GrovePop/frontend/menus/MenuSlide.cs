using GrovePop.Level;

namespace GrovePop.Frontend.Menus;

/// <summary>The result menus and the rating prompt arrive from the left of the screen to its centre.</summary>
internal static class MenuSlide
{
    public static void In(SceneObject panel, Action? arrived = null)
    {
        Tweener.Cancel(panel);
        panel.Transform.Position = GameConstants.Back;
        panel.SetActive(true);
        var tween = Tweener.Move(panel, new Vector3(0f, GameConstants.CamPosY, 0f), GameConstants.PopupMovingTime);
        if (arrived != null) tween.OnComplete(arrived);
    }
}
