/*
 * Builds the frame-rate label on a canvas of its own, hands it to the display component, then
 * marks the root to outlive scene changes.
 */
using GrovePop.Art.Ui;
using GrovePop.Frontend.Display;

namespace GrovePop.Builders.Templates;

/// <summary>The frame-rate read-out: its own canvas over every other, the label at the top right, kept across scenes.</summary>
public static class FrameRateTemplate
{
    public static readonly Vector2 LabelSize = new(190, 22);
    public const float FontSize = 16f;

    public static FrameRateDisplay Spawn()
    {
        var root = new SceneObject("FrameRateDisplay");
        var canvas = root.AddComponent<UiCanvas>();
        canvas.SortingLayer = SortingLayers.EffectUi;
        // One above the save-failure notice's 999 in the same layer, so the read-out stays on top
        // where both show.
        canvas.SortingOrder = 1000;
        // Half the space the label leaves free puts its edges on the canvas's top right corner;
        // the subtraction leaves a margin of 4 and 2.
        var at = new Vector2(UiCanvas.Width - LabelSize.X, UiCanvas.Height - LabelSize.Y) / 2 - new Vector2(4, 2);
        var display = root.AddComponent<FrameRateDisplay>();
        display.UseLabel(UiKit.Label("Label", root, "", FontSize, LabelSize, at, Color.White, MenuStyle.ButtonOutline, TextAlignment.Right));
        SceneObject.KeepAcrossScenes(root);
        return display;
    }
}
