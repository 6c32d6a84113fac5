namespace GrovePop;

/// <summary>The result menus and the rating prompt arrive from the left of the screen to its centre.</summary>
internal static class MenuSlide
{
    public static void In(SceneObject panel, Action? arrived = null)
    {
        Tweener.Cancel(panel);
        panel.Transform.Position = Const.back;
        panel.SetActive(true);
        var tween = Tweener.Move(panel, new Vector3(0f, Const.camPosY, 0f), Const.popup_moving_time);
        if (arrived != null) tween.OnComplete(arrived);
    }
}
