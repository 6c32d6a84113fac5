namespace GrovePop.Level;

/// <summary>The table of bubble kinds: one row per kind, looked up by kind number or by level file key.</summary>
public static class BubbleKinds
{
    public static IReadOnlyList<KindRules> All { get; } =
    [
        Plain(BubbleKind.Red, "red", "A"),
        Plain(BubbleKind.Yellow, "yellow", "B"),
        Plain(BubbleKind.Blue, "blue", "C"),
        Plain(BubbleKind.Green, "green", "D"),
        Plain(BubbleKind.Purple, "purple", "E"),
        new(BubbleKind.Ice, "ice block", "S", KindLook.OwnPicture, KindSound.Pop, KindSound.Drop, KindBurst.Plain,
            BombRemoves: false, ShotTouch.Nothing, CracksWhenNeighbourPops: false, BlastsRowWhenPopped: false, WhenLoose.Falls, Goal: null, Hindrance: true),
        new(BubbleKind.Frog, "frog", "MAO", KindLook.Frog, KindSound.Pop, KindSound.Drop, KindBurst.Plain,
            BombRemoves: false, ShotTouch.Nothing, CracksWhenNeighbourPops: false, BlastsRowWhenPopped: false, WhenLoose.FliesFree, LevelType.FreeFrogs, Hindrance: true),
        new(BubbleKind.Metal, "metal", "Black", KindLook.OwnPicture, KindSound.Pop, KindSound.MetalPop, KindBurst.Plain,
            BombRemoves: false, ShotTouch.Nothing, CracksWhenNeighbourPops: false, BlastsRowWhenPopped: false, WhenLoose.Falls, Goal: null, Hindrance: true),
        new(BubbleKind.Walnut, "walnut", "K", KindLook.OwnPicture, KindSound.WalnutCrack, KindSound.Drop, KindBurst.Walnut,
            BombRemoves: true, ShotTouch.Cracks, CracksWhenNeighbourPops: true, BlastsRowWhenPopped: false, WhenLoose.Falls, Goal: null, Hindrance: false),
        new(BubbleKind.Transparent, "transparent", "J", KindLook.OwnPicture, KindSound.Pop, KindSound.Drop, KindBurst.Plain,
            BombRemoves: false, ShotTouch.Nothing, CracksWhenNeighbourPops: false, BlastsRowWhenPopped: false, WhenLoose.Falls, Goal: null, Hindrance: false),
        new(BubbleKind.Thunder, "thunder", "I", KindLook.OwnPicture, KindSound.Thunder, KindSound.Drop, KindBurst.Plain,
            BombRemoves: true, ShotTouch.BlastsRow, CracksWhenNeighbourPops: false, BlastsRowWhenPopped: true, WhenLoose.Falls, Goal: null, Hindrance: false),
        new(BubbleKind.BigAnimal, "big animal", "GEM", KindLook.Animal, KindSound.OwlPop, KindSound.Drop, KindBurst.Animal,
            BombRemoves: false, ShotTouch.TakesOrPopsAnimal, CracksWhenNeighbourPops: false, BlastsRowWhenPopped: false, WhenLoose.Pops, LevelType.FreeBigAnimals, Hindrance: false),
    ];

    // A board may hold a kind no row names (kind 0 from an unknown key): it hangs, blocks and falls.
    private static readonly KindRules Unknown = new(BubbleKind.None, "unknown", null, KindLook.OwnPicture, KindSound.Pop, KindSound.Drop, KindBurst.Plain,
        BombRemoves: false, ShotTouch.Nothing, CracksWhenNeighbourPops: false, BlastsRowWhenPopped: false, WhenLoose.Falls, Goal: null, Hindrance: false);

    private static readonly KindRules[] ByCode = Index();

    private static readonly Dictionary<string, KindRules> ByFileKey = All.Where(k => k.FileKey != null).ToDictionary(k => k.FileKey!);

    /// <summary>The row of a kind number; a number no row names gets the rules of an unknown kind.</summary>
    public static KindRules Of(int code) => code >= 0 && code < ByCode.Length ? ByCode[code] : Unknown;

    /// <summary>Whether a row names this kind number.</summary>
    public static bool IsKnown(int code) => Of(code) != Unknown;

    /// <summary>The kind number of a level file's key; 0 for a key no kind has.</summary>
    public static int CodeOfFileKey(string key) => ByFileKey.TryGetValue(key, out var kind) ? kind.Code : BubbleKind.None;

    /// <summary>The level file key of a kind number.</summary>
    public static string FileKeyOf(int code) => Of(code).FileKey ?? throw new ArgumentOutOfRangeException(nameof(code), code, "no level file key names this kind");

    private static KindRules Plain(int code, string name, string key) => new(code, name, key, KindLook.OwnPicture, KindSound.Pop, KindSound.Drop,
        KindBurst.InItsColour, BombRemoves: true, ShotTouch.Nothing, CracksWhenNeighbourPops: false, BlastsRowWhenPopped: false, WhenLoose.Falls,
        Goal: null, Hindrance: false);

    private static KindRules[] Index()
    {
        var table = new KindRules[All.Max(k => k.Code) + 1];
        Array.Fill(table, Unknown);
        foreach (var kind in All) table[kind.Code] = kind;
        return table;
    }
}
