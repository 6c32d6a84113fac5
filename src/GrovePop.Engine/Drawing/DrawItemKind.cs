namespace GrovePop.Engine;

public enum DrawItemKind
{
    /// <summary>An atlas region, or a plain rectangle when the item has no page.</summary>
    Sprite,
    Text,
}
