using System.Globalization;
using GrovePop.Level;

namespace GrovePop.Play.Simulation;

/// <summary>
/// One shot of a simulation: an aim angle in degrees counter-clockwise from +x (10 to 170), and what to do
/// first: swap the launcher's bubbles ("s:") or load a rainbow, a dragon egg or a bomb ("r:", "f:", "b:").
/// </summary>
public readonly record struct PlannedShot(float Angle, bool SwapFirst, int Booster)
{
    public const float MinAngle = 10f;
    public const float MaxAngle = 170f;

    /// <summary>A comma-separated list such as "90,s:45,b:120".</summary>
    public static IReadOnlyList<PlannedShot> ParseList(string list)
    {
        var shots = new List<PlannedShot>();
        foreach (var raw in list.Split(','))
            shots.Add(Parse(raw.Trim()));
        return shots;
    }

    public static PlannedShot Parse(string entry)
    {
        var swap = false;
        var booster = 0;
        var angleText = entry;
        var colon = entry.IndexOf(':');
        if (colon >= 0)
        {
            switch (entry[..colon])
            {
                case "s": swap = true; break;
                case "r": booster = GameConstants.Rainbow; break;
                case "f": booster = GameConstants.Fireball; break;
                case "b": booster = GameConstants.BombBall; break;
                default: throw new SimulationInputException($"shot '{entry}': the prefix must be s:, r:, f: or b:");
            }
            angleText = entry[(colon + 1)..];
        }
        if (!float.TryParse(angleText, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var angle)
            || float.IsNaN(angle) || angle < MinAngle || angle > MaxAngle)
            throw new SimulationInputException($"shot '{entry}': the angle must be a number from {MinAngle} to {MaxAngle}");
        return new PlannedShot(angle, swap, booster);
    }

    /// <summary>A comma-separated list of shooter colours, each 1 to 5.</summary>
    public static IReadOnlyList<int> ParseColours(string list)
    {
        var colours = new List<int>();
        foreach (var raw in list.Split(','))
        {
            var text = raw.Trim();
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var colour) || colour < BubbleKind.Red || colour > BubbleKind.Purple)
                throw new SimulationInputException($"colour '{text}': colours are whole numbers from 1 to 5");
            colours.Add(colour);
        }
        return colours;
    }
}
