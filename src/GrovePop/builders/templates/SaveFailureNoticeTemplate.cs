using GrovePop.Art.Ui;
using GrovePop.Frontend.Display;

namespace GrovePop.Builders.Templates;

/// <summary>The notice that progress is not being saved: its own canvas over every other, a dark band near the top, kept across scenes.</summary>
public static class SaveFailureNoticeTemplate
{
    public static readonly Vector2 PanelSize = new(460, 96);
    public const float FontSize = 17f;

    public static SaveFailureNotice Spawn()
    {
        var root = new SceneObject("SaveFailureNotice");
        var canvas = root.AddComponent<UiCanvas>();
        canvas.SortingLayer = SortingLayers.EffectUi;
        canvas.SortingOrder = 999;
        var at = new Vector2(0, UiCanvas.Height / 2 - PanelSize.Y / 2 - 70);
        var panel = UiKit.Image("Panel", root, null, PanelSize, at, MenuStyle.Backdrop).Owner;
        var label = UiKit.Label("Label", panel, "", FontSize, PanelSize - new Vector2(20, 12), Vector2.Zero, Color.White, MenuStyle.ButtonOutline);
        var notice = root.AddComponent<SaveFailureNotice>();
        notice.UsePanel(panel, label);
        SceneObject.KeepAcrossScenes(root);
        return notice;
    }
}
