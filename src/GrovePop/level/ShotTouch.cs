namespace GrovePop.Level;

/// <summary>What a plain shot that lands next to a bubble does to it.</summary>
public enum ShotTouch
{
    Nothing,

    /// <summary>It cracks, and on its first touch pops together with the shot (a walnut).</summary>
    Cracks,

    /// <summary>It blasts its whole row (a thunder bubble).</summary>
    BlastsRow,

    /// <summary>Of the shot's colour the whole animal pops with the shot; else the animal takes the shot's colour.</summary>
    TakesOrPopsAnimal,
}
