using GrovePop.Art.Characters;
using GrovePop.Board;
using GrovePop.Features.Objects;
using GrovePop.Level;

namespace GrovePop.Features.Effects;

/// <summary>
/// The bounce characters beside the board: one more comes up with each scoring shot (one per spot), then one
/// per scoring shot changes costume; a shot that pops nothing shrinks the newest away, to be reused later
/// at the spot where it first stood. Before its first frame it takes the spawn spots.
/// </summary>
public sealed class BounceObjectManager : Behaviour
{
    /// <summary>Most characters on show: as many as the play field has spots where none covers another or a control.</summary>
    public const int MaxSkin1 = 5;
    public const int MaxSkin2 = 12;

    /// <summary>The tag falling bubbles know a bounce character by.</summary>
    public const string CharacterTag = "duck";

    /// <summary>Seconds of the squash a falling bubble gives a character, after which it idles again.</summary>
    public const float SquashSeconds = 0.833f;

    public static readonly Vector3 ShownScale = new(0.12f, 0.12f, 1f);

    /// <summary>Just above a character's head, from the point between its feet.</summary>
    public static readonly Vector3 OverHead = new(0, 1.15f, 0);

    /// <summary>Seconds after a character's jump before it idles again.</summary>
    public const float IdleAfter = 1f;

    private readonly List<SceneObject> _characters = new();
    private readonly List<SceneObject> _skin2 = new();
    private readonly List<SceneObject> _hidden = new();
    private readonly List<Vector3> _freeSpots = new();
    private Transform[] _spots = Array.Empty<Transform>();

    /// <summary>The characters standing, oldest first; those in the second costume; those shrunk away.</summary>
    public IReadOnlyList<SceneObject> CharacterList => _characters;
    public IReadOnlyList<SceneObject> Skin2List => _skin2;
    public IReadOnlyList<SceneObject> HideList => _hidden;

    /// <summary>Spawn spots no character has taken yet.</summary>
    public IReadOnlyList<Vector3> PositionList => _freeSpots;

    /// <summary>The scene builder's wiring: the spots where new characters may come up.</summary>
    public void UseSpots(Transform[] spots) => _spots = spots;

    protected override void Start()
    {
        foreach (var spot in _spots) _freeSpots.Add(spot.Position);
    }

    /// <summary>A character ready to grow: a shrunk one when there is one, else a new one on a free spot.</summary>
    private SceneObject? CreateObject()
    {
        SceneObject character;
        if (_hidden.Count > 0)
        {
            character = _hidden[^1];
            _hidden.RemoveAt(_hidden.Count - 1);
            character.SetActive(true);
        }
        else
        {
            var template = Services.Get<BubblePrefabManager>().DuckPrefab;
            if (template == null) return null;
            character = template.Instantiate();
            var scale = Services.Get<BubbleBoard>().Metrics.BubbleScale;
            character.Transform.LocalScale = new Vector3(scale, scale, 1);
            if (_freeSpots.Count > 0)
            {
                var spot = Rand.Range(0, _freeSpots.Count);
                character.Transform.Position = _freeSpots[spot];
                _freeSpots.RemoveAt(spot);
            }
        }
        character.Transform.LocalScale = ShownScale;
        _characters.Add(character);
        return character;
    }

    public void ShowBounceObject()
    {
        if (_characters.Count < MaxSkin1)
        {
            var character = CreateObject();
            if (character == null) return;
            character.Transform.LocalScale = Vector3.Zero;
            Services.Get<Effect>().ShowBounce(character.Transform.Position);
            SetBouncing(character, false);
            Tweener.Scale(character, ShownScale, GameConstants.TimeToScaleBounceCharacter).OnComplete(() =>
            {
                SetBouncing(character, true);
                Jump(character);
            });
            return;
        }
        if (_skin2.Count >= MaxSkin2) return;
        for (var i = _characters.Count - 1; i >= 0; i--)
        {
            var character = _characters[i];
            if (_skin2.Contains(character)) continue;
            Dress(character, CharacterSkins.Wolf);
            Jump(character);
            _skin2.Add(character);
            return;
        }
    }

    public void HideBounceObject()
    {
        if (_characters.Count == 0) return;
        var character = _characters[^1];
        _characters.RemoveAt(_characters.Count - 1);
        _hidden.Add(character);
        _skin2.Remove(character);
        SetBouncing(character, false);
        Tweener.Scale(character, Vector3.Zero, GameConstants.TimeToScaleBounceCharacter).SetEase(Ease.EaseInBack)
            .OnComplete(() => Dress(character, CharacterSkins.Duckling));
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
        animator.SetAnimation(0, BounceCharacterClips.Cheer, false);
        animator.AddAnimation(0, BounceCharacterClips.Idle, true, IdleAfter);
    }

    // Falling bubbles bounce off a character only while it stands at full size.
    private static void SetBouncing(SceneObject character, bool on)
    {
        var collider = character.GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = on;
    }
}
