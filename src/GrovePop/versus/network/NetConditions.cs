namespace GrovePop.Versus.Network;

/// <summary>A bad network to play over on purpose: this many milliseconds added to every message sent, this share of arriving packets lost.</summary>
public readonly record struct NetConditions(int LatencyMs = 0, int DropPercent = 0)
{
    public const int MostLatencyMs = 2000;
    public const int MostDropPercent = 50;
}
