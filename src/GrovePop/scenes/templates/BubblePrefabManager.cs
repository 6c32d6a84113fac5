namespace GrovePop;

/// <summary>
/// The object templates of the level scene and which one shows a sprite id or plays an animation id.
/// The scene builder fills the templates and adds the manager to the scene's services.
/// </summary>
public sealed class BubblePrefabManager : Behaviour
{
    public ObjectTemplate? BubblePrefab;
    public ObjectTemplate?[] NormalBubblePrefabs = new ObjectTemplate?[5];
    public ObjectTemplate?[] KBubblePrefabs = new ObjectTemplate?[5];
    public ObjectTemplate? TransparentPrefab;
    public ObjectTemplate? MetalPrefab;
    public ObjectTemplate? IcePrefab;
    public ObjectTemplate? RainbowPrefab;
    public ObjectTemplate? BombPrefab;
    public ObjectTemplate? FrogPrefab;
    public ObjectTemplate? ThunderPrefab;
    public ObjectTemplate? EarthPrefab;
    public ObjectTemplate? DragonEgg;
    public ObjectTemplate? DuckPrefab;

    public ObjectTemplate?[] AnimationList = Array.Empty<ObjectTemplate?>();

    // One warning per unknown sprite id: a level full of unknown entries must not flood the log.
    private readonly HashSet<int> _warnedIds = new();

    public ObjectTemplate? GetBubbleWithID(int id, int subID)
    {
        switch (id)
        {
            case >= GameConstants.NormalRed and <= GameConstants.NormalPurple:
                return NormalBubblePrefabs[id % 5] ?? NormalBubblePrefabs[0];
            case >= GameConstants.IceRed and <= GameConstants.IcePurple:
                return IcePrefab;
            case GameConstants.Frog:
                return FrogPrefab;
            case GameConstants.Metal:
                return MetalPrefab;
            case GameConstants.Walnut:
                return EarthPrefab;
            case GameConstants.Transparent:
                return TransparentPrefab;
            case GameConstants.Thunder:
                return ThunderPrefab;
            case GameConstants.BigAnimal:
                return KBubblePrefabs[Mod5(subID)];
            default:
                if (_warnedIds.Add(id)) Log.Warning("WARNING !!!!!!!!!!!!!!!!!!! ID NOT EXIST  -> " + id);
                return null;
        }
    }

    /// <summary>The effect template of an animation id; none for an id outside the list.</summary>
    public ObjectTemplate? GetAnimID(int subid) =>
        subid >= 0 && subid < AnimationList.Length ? AnimationList[subid] : null;

    // A colour from a level file can be any integer; keep the slot inside the array.
    private static int Mod5(int value) => ((value % 5) + 5) % 5;
}
