namespace GrovePop.Level;

/// <summary>
/// Everything a kind of bubble is: its level file key, how it is drawn, sounds and bursts, and the answers
/// the rules ask of it. The live board and the autoplay model both ask these; a new kind is a new row in
/// <see cref="BubbleKinds"/>, plus the rule that is new to it.
/// </summary>
/// <param name="Code">its kind number, <see cref="BubbleKind"/></param>
/// <param name="FileKey">the "key" of its level file entries; null for a kind no file names</param>
/// <param name="BombRemoves">a bomb within two links pops it</param>
/// <param name="WhenShotLandsNext">what a plain shot landing next to it does</param>
/// <param name="CracksWhenNeighbourPops">it cracks and pops when a neighbour pops (not the shot, not a big animal's cell)</param>
/// <param name="BlastsRowWhenPopped">popping, it pops its whole row too</param>
/// <param name="Goal">the level type whose goal it counts for when it pops or is cut loose; null for none</param>
/// <param name="Hindrance">in the top row it can never be cleared by a plain shot, so the level rules refuse it there</param>
public sealed record KindRules(
    int Code,
    string Name,
    string? FileKey,
    KindLook Look,
    KindSound PopSound,
    KindSound DropSound,
    KindBurst Burst,
    bool BombRemoves,
    ShotTouch WhenShotLandsNext,
    bool CracksWhenNeighbourPops,
    bool BlastsRowWhenPopped,
    WhenLoose WhenLoose,
    LevelType? Goal,
    bool Hindrance)
{
    /// <summary>A cell of a big animal, which pops and is freed as one with the cells around its root.</summary>
    public bool IsAnimalCell => Look == KindLook.Animal;

    /// <summary>Whether popping or freeing it counts for the goal of a level of <paramref name="type"/>; an animal counts by its root.</summary>
    public bool CountsFor(LevelType type, bool isRoot) => Goal == type && (!IsAnimalCell || isRoot);
}
