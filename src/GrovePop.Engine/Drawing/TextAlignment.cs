/*
 * Horizontal choices for text; the zero value is Left, though TextRenderer starts at Center.
 */
namespace GrovePop.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
