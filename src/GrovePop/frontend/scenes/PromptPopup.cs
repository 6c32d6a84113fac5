using GrovePop.Sound;

namespace GrovePop.Frontend.Scenes;

/// <summary>How the home screen's prompts come and go: the prompt shows with the popup sound, its panel growing out of nothing; it goes at once.</summary>
public static class PromptPopup
{
    public const float GrowSeconds = 0.25f;

    public static void Open(SceneObject prompt, SceneObject? panel)
    {
        if (prompt.ActiveSelf) return;
        prompt.Scene.Services.Get<AudioClipManager>().PopupAppear();
        prompt.SetActive(true);
        if (panel == null) return;
        Tweener.Cancel(panel);
        panel.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Tweener.Scale(panel, Vector3.One, GrowSeconds).SetEase(Ease.EaseOutBack);
    }

    public static void Close(SceneObject prompt, SceneObject? panel)
    {
        if (panel != null) Tweener.Cancel(panel);
        prompt.SetActive(false);
    }
}
