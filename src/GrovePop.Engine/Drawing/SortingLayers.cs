namespace GrovePop.Engine;

/// <summary>The draw layers, back to front.</summary>
public static class SortingLayers
{
    public const string Background = "bg";
    public const string Default = "Default";
    public const string Board = "board";
    public const string Effect = "effect";
    public const string Ui = "ui";
    public const string EffectUi = "effectUI";

    private static readonly string[] Order = { Background, Default, Board, Effect, Ui, EffectUi };

    /// <summary>The layer's place from the back; an unknown name draws with "Default".</summary>
    public static int IndexOf(string layer)
    {
        var index = Array.IndexOf(Order, layer);
        return index < 0 ? 1 : index;
    }
}
