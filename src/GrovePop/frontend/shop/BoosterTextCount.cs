/*
 * Holds the labels that UseLabels wires in and writes the caller's counts to them in Show; no
 * count is kept here, so a changed stock appears only after another Show.
 */
namespace GrovePop.Frontend.Shop;

/// <summary>The store's stock counts.</summary>
public sealed class BoosterTextCount : Component
{
    public UiText? BombCount { get; private set; }
    public UiText? RainbowCount { get; private set; }
    public UiText? DragoneggCount { get; private set; }
    public UiText? SuperAimCount { get; private set; }

    /// <summary>The template's wiring: the count label on each item's slot.</summary>
    public void UseLabels(UiText bomb, UiText rainbow, UiText dragonEgg, UiText superAim) =>
        (BombCount, RainbowCount, DragoneggCount, SuperAimCount) = (bomb, rainbow, dragonEgg, superAim);

    /// <summary>
    /// The four ints share a type, so swapped arguments compile and show under the wrong item.
    /// </summary>
    public void Show(int bomb, int rainbow, int dragonEgg, int superAim)
    {
        Write(BombCount, bomb);
        Write(RainbowCount, rainbow);
        Write(DragoneggCount, dragonEgg);
        Write(SuperAimCount, superAim);
    }

    private static void Write(UiText? label, int value)
    {
        // Labels are null until UseLabels has run; a Show before that writes nothing and is not
        // repeated later.
        if (label != null) label.Text = value.ToString();
    }
}
