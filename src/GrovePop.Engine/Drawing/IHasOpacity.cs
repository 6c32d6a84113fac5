namespace GrovePop.Engine;

/// <summary>Anything a fade can act on: renderers and opacity groups.</summary>
public interface IHasOpacity
{
    float Opacity { get; set; }
}
