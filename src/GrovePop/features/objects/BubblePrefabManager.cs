using GrovePop.Art;
using GrovePop.Level;

namespace GrovePop.Features.Objects;

/// <summary>
/// The object templates of the level scene and which one shows a kind or plays an animation id.
/// The scene builder has it take the game's templates (<see cref="UseGameTemplates"/>) and adds the
/// manager to the scene's services.
/// </summary>
public sealed class BubblePrefabManager : Behaviour
{
    private readonly ObjectTemplate?[] _normalBubblePrefabs = new ObjectTemplate?[5];
    private readonly ObjectTemplate?[] _kBubblePrefabs = new ObjectTemplate?[5];

    public ObjectTemplate? BubblePrefab { get; private set; }

    /// <summary>The plain colours' sprites and the big animals' bodies, by colour modulo 5.</summary>
    public IReadOnlyList<ObjectTemplate?> NormalBubblePrefabs => _normalBubblePrefabs;
    public IReadOnlyList<ObjectTemplate?> KBubblePrefabs => _kBubblePrefabs;

    public ObjectTemplate? RainbowPrefab { get; private set; }
    public ObjectTemplate? BombPrefab { get; private set; }
    public ObjectTemplate? FrogPrefab { get; private set; }
    public ObjectTemplate? DragonEgg { get; private set; }

    // The picture of each other kind drawn as its own picture, by kind number.
    private readonly Dictionary<int, ObjectTemplate?> _ownPictures = new();
    public ObjectTemplate? DuckPrefab { get; private set; }

    public IReadOnlyList<ObjectTemplate?> AnimationList { get; private set; } = Array.Empty<ObjectTemplate?>();

    // One warning per unknown sprite id: a level full of unknown entries must not flood the log.
    private readonly HashSet<int> _warnedIds = new();

    /// <summary>Takes the templates the level scene is made of.</summary>
    public void UseGameTemplates(PlayfieldMetrics metrics)
    {
        BubblePrefab = BubbleTemplates.Bubble();
        for (var kind = BubbleKind.Red; kind <= BubbleKind.Purple; kind++)
            _normalBubblePrefabs[kind % 5] = BubbleTemplates.Sprite(SpriteNames.Bubble(kind));
        for (var colour = 1; colour <= 5; colour++)
            _kBubblePrefabs[colour % 5] = BubbleTemplates.BigAnimal(colour);
        foreach (var kind in BubbleKinds.All)
            if (kind.Look == KindLook.OwnPicture && !BubbleKind.IsPlain(kind.Code))
                _ownPictures[kind.Code] = BubbleTemplates.Sprite(SpriteNames.Bubble(kind.Code));
        FrogPrefab = BubbleTemplates.Frog();
        RainbowPrefab = BubbleTemplates.Decoration(SpriteNames.DecorRainbow);
        DragonEgg = BubbleTemplates.Decoration(SpriteNames.DecorDragonEgg);
        BombPrefab = BubbleTemplates.Decoration(SpriteNames.DecorBomb);
        DuckPrefab = BubbleTemplates.BounceCharacter();
        AnimationList = EffectTemplates.ByAnimationId(metrics.BubbleScale);
    }

    /// <summary>The template that shows a kind; <paramref name="subID"/> is a big animal's colour.</summary>
    public ObjectTemplate? GetBubbleWithID(int id, int subID)
    {
        if (!BubbleKinds.IsKnown(id))
        {
            if (_warnedIds.Add(id)) Log.Warning("WARNING !!!!!!!!!!!!!!!!!!! ID NOT EXIST  -> " + id);
            return null;
        }
        return BubbleKinds.Of(id).Look switch
        {
            KindLook.Frog => FrogPrefab,
            KindLook.Animal => _kBubblePrefabs[Mod5(subID)],
            _ when BubbleKind.IsPlain(id) => _normalBubblePrefabs[id % 5] ?? _normalBubblePrefabs[0],
            _ => _ownPictures.GetValueOrDefault(id),
        };
    }

    /// <summary>The effect template of an animation id; none for an id outside the list.</summary>
    public ObjectTemplate? GetAnimID(int subid) =>
        subid >= 0 && subid < AnimationList.Count ? AnimationList[subid] : null;

    // A colour from a level file can be any integer; keep the slot inside the array.
    private static int Mod5(int value) => ((value % 5) + 5) % 5;
}
