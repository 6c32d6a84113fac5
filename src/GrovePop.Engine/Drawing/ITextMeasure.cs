namespace GrovePop.Engine;

/// <summary>The width of a run of text as a font draws it; the host's fonts answer, in font pixels.</summary>
public interface ITextMeasure
{
    float Width(string text, int start, int length);
}
