using SkiaSharp;

namespace GrovePop.Tests.Art;

/// <summary>
/// How a colour looks to eyes without one kind of cone (Machado, Oliveira and Fernandes 2009, severity 1,
/// applied to linear RGB), and the CIE 1976 distance between two colours in CIELAB under D65.
/// </summary>
internal static class ColourVision
{
    public static readonly IReadOnlyDictionary<string, double[,]> Simulations = new Dictionary<string, double[,]>
    {
        ["normal"] = new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["protanopia"] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        ["deuteranopia"] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        ["tritanopia"] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    /// <summary>CIE76 delta E between <paramref name="a"/> and <paramref name="b"/> as seen under <paramref name="simulation"/>.</summary>
    public static double DeltaE(SKColor a, SKColor b, string simulation)
    {
        var (l1, a1, b1) = Lab(Simulate(a, Simulations[simulation]));
        var (l2, a2, b2) = Lab(Simulate(b, Simulations[simulation]));
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>The relative luminance (0 black .. 1 white) of a colour, as a greyscale picture keeps it.</summary>
    public static double Luminance(byte r, byte g, byte b) => 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);

    /// <summary>The contrast ratio of two luminances, 1 (none) to 21 (black on white).</summary>
    public static double Contrast(double y1, double y2) => (Math.Max(y1, y2) + 0.05) / (Math.Min(y1, y2) + 0.05);

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static double[] Simulate(SKColor c, double[,] m)
    {
        var rgb = new[] { Linear(c.Red), Linear(c.Green), Linear(c.Blue) };
        var seen = new double[3];
        for (var i = 0; i < 3; i++) seen[i] = Math.Clamp(m[i, 0] * rgb[0] + m[i, 1] * rgb[1] + m[i, 2] * rgb[2], 0, 1);
        return seen;
    }

    private static (double L, double A, double B) Lab(double[] rgb)
    {
        var x = 0.4124564 * rgb[0] + 0.3575761 * rgb[1] + 0.1804375 * rgb[2];
        var y = 0.2126729 * rgb[0] + 0.7151522 * rgb[1] + 0.0721750 * rgb[2];
        var z = 0.0193339 * rgb[0] + 0.1191920 * rgb[1] + 0.9503041 * rgb[2];
        double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        var (fx, fy, fz) = (F(x / 0.95047), F(y), F(z / 1.08883));
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }
}
