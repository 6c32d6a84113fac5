namespace GrovePop;

/// <summary>
/// The bounce characters beside the board: one more comes up with each scoring shot (up to six), then one
/// per scoring shot changes costume; a shot that pops nothing shrinks the newest away, to be reused later
/// at the spot where it first stood. Before its first frame it takes the spawn spots.
/// </summary>
public sealed class BounceObjectManager : Behaviour
{
    public static int MaxSkin1 = 6;
    public static int MaxSkin2 = 12;

    /// <summary>The tag falling bubbles know a bounce character by.</summary>
    public const string CharacterTag = "duck";

    /// <summary>Seconds of the squash a falling bubble gives a character, after which it idles again.</summary>
    public const float SquashSeconds = 0.833f;

    public static readonly Vector3 ShownScale = new(0.12f, 0.12f, 1f);

    /// <summary>Just above a character's head, from the point between its feet.</summary>
    public static readonly Vector3 OverHead = new(0, 1.15f, 0);

    /// <summary>Seconds after a character's jump before it idles again.</summary>
    public const float IdleAfter = 1f;

    public Transform[] BounceObjectPositions = Array.Empty<Transform>();
    public readonly List<SceneObject> CharacterList = new();
    public readonly List<SceneObject> Skin2List = new();
    public readonly List<SceneObject> HideList = new();
    public readonly List<Vector3> PositionList = new();

    protected override void Start()
    {
        foreach (var spot in BounceObjectPositions) PositionList.Add(spot.Position);
    }

    /// <summary>A character ready to grow: a shrunk one when there is one, else a new one on a free spot.</summary>
    public SceneObject? CreateObject()
    {
        SceneObject character;
        if (HideList.Count > 0)
        {
            character = HideList[^1];
            HideList.RemoveAt(HideList.Count - 1);
            character.SetActive(true);
        }
        else
        {
            var template = Services.Find<BubblePrefabManager>()?.DuckPrefab;
            if (template == null) return null;
            character = template.Instantiate();
            character.Transform.LocalScale = new Vector3(GameConstants.BubbleScale, GameConstants.BubbleScale, 1);
            if (PositionList.Count > 0)
            {
                var spot = Rand.Range(0, PositionList.Count);
                character.Transform.Position = PositionList[spot];
                PositionList.RemoveAt(spot);
            }
        }
        character.Transform.LocalScale = ShownScale;
        CharacterList.Add(character);
        return character;
    }

    public void ShowBounceObject()
    {
        if (CharacterList.Count < MaxSkin1)
        {
            var character = CreateObject();
            if (character == null) return;
            character.Transform.LocalScale = Vector3.Zero;
            Services.Find<Effect>()?.ShowBounce(character.Transform.Position);
            SetBouncing(character, false);
            Tweener.Scale(character, ShownScale, GameConstants.TimeToScaleBouceObject).OnComplete(() =>
            {
                SetBouncing(character, true);
                Jump(character);
            });
            return;
        }
        if (Skin2List.Count >= MaxSkin2) return;
        for (var i = CharacterList.Count - 1; i >= 0; i--)
        {
            var character = CharacterList[i];
            if (Skin2List.Contains(character)) continue;
            Dress(character, GameConstants.SKIN2);
            Jump(character);
            Skin2List.Add(character);
            return;
        }
    }

    public void HideBounceObject()
    {
        if (CharacterList.Count == 0) return;
        var character = CharacterList[^1];
        CharacterList.RemoveAt(CharacterList.Count - 1);
        HideList.Add(character);
        Skin2List.Remove(character);
        SetBouncing(character, false);
        Tweener.Scale(character, Vector3.Zero, GameConstants.TimeToScaleBouceObject).SetEase(Ease.EaseInBack)
            .OnComplete(() => Dress(character, GameConstants.SKIN1));
    }

    private static void Dress(SceneObject character, string skin)
    {
        var animator = character.GetComponent<SkeletonAnimator>();
        if (animator?.Skeleton != null) animator.SetSkin(skin);
    }

    private static void Jump(SceneObject character)
    {
        var animator = character.GetComponent<SkeletonAnimator>();
        if (animator?.Skeleton == null) return;
        animator.SetAnimation(0, GameConstants.State3, false);
        animator.AddAnimation(0, GameConstants.State1, true, IdleAfter);
    }

    // Falling bubbles bounce off a character only while it stands at full size.
    private static void SetBouncing(SceneObject character, bool on)
    {
        var collider = character.GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = on;
    }
}
