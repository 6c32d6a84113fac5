namespace GrovePop;

/// <summary>
/// The object templates of the level scene and which one shows a sprite id or plays an animation id.
/// The scene builder fills the templates; the manager registers itself in <see cref="_instance"/> when
/// created and leaves it when destroyed.
/// </summary>
public sealed class BubblePrefabManager : Behaviour
{
    public static BubblePrefabManager? _instance;

    public ObjectTemplate? BubblePrefab;
    public ObjectTemplate?[] NormalBubblePrefabs = new ObjectTemplate?[5];
    public ObjectTemplate?[] KBubblePrefabs = new ObjectTemplate?[5];
    public ObjectTemplate? transparentPrefab;
    public ObjectTemplate? metalPrefab;
    public ObjectTemplate? icePrefab;
    public ObjectTemplate? rainbowPrefab;
    public ObjectTemplate? bombPrefab;
    public ObjectTemplate? frogPrefab;
    public ObjectTemplate? thunderPrefab;
    public ObjectTemplate? earthPrefab;
    public ObjectTemplate? dragonEgg;
    public ObjectTemplate? duckPrefab;

    public ObjectTemplate?[] AnimationList = Array.Empty<ObjectTemplate?>();

    // One warning per unknown sprite id: a level full of unknown entries must not flood the log.
    private readonly HashSet<int> _warnedIds = new();

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public static ObjectTemplate? GetPrefab(int id, int subID) => _instance?.GetBubbleWithID(id, subID);

    public static ObjectTemplate? GetPrefabWithAnimID(int subid) => _instance?.GetAnimID(subid);

    public ObjectTemplate? GetBubbleWithID(int id, int subID)
    {
        switch (id)
        {
            case >= GameConstants.Normal_Red and <= GameConstants.Normal_Purple:
                return NormalBubblePrefabs[id % 5] ?? NormalBubblePrefabs[0];
            case >= GameConstants.Ice_Red and <= GameConstants.Ice_Purple:
                return icePrefab;
            case GameConstants.frog:
                return frogPrefab;
            case GameConstants.Metal:
                return metalPrefab;
            case GameConstants.walnut:
                return earthPrefab;
            case GameConstants.Transparent:
                return transparentPrefab;
            case GameConstants.thunder:
                return thunderPrefab;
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
