namespace GrovePop.Level;

/// <summary>How a kind is drawn on the board.</summary>
public enum KindLook
{
    /// <summary>Its own bubble picture, named by its kind number.</summary>
    OwnPicture,

    /// <summary>The frog in its bubble.</summary>
    Frog,

    /// <summary>A big animal's body in its colour, with the animal on its root cell.</summary>
    Animal,
}
