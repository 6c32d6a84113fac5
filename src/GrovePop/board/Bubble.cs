using System.Collections;

namespace GrovePop;

/// <summary>
/// One bubble on a pooled bubble object. Over its life it is a shooter bubble, a flying shot, a cell of the
/// board and finally a popping or falling bubble. The pool hands it out active with reset fields;
/// <see cref="SetBubbleColor"/> gives it its kind; the board or the shooter places it; from
/// <see cref="MarkedToKill"/> on it is out of play until <see cref="DeactiveBubble"/> gives it back.
/// Its flight, pop and fall routines are started on the level controller, so they end with the level.
/// </summary>
public sealed class Bubble : Behaviour
{
    /// <summary>Frames a bubble may stay out of play before the watchdog gives it back.</summary>
    public const int WatchdogFrames = 600;

    public bool IsVisited;
    public bool IsAddedToContainer;
    public SceneObject? ShowingPart;
    public SceneObject? AccessoryPart;
    public int ID;
    public int Color = -1;
    public int Frost;
    public int PositionX = -1;
    public int PositionY = -1;
    public Bubble? TouchedBubble;
    public int EffectID;
    public bool MarkedToKill;
    public int TouchCount;
    public bool IsInBoard;
    public bool IsRootBigAnimal;
    public Bubble? RootBigAnimal;
    public bool IsShootingUp;
    public readonly List<Bubble> LinkedBubbles = new(6);
    public GameplayController? GameplayController;
    public bool IsMoving;

    /// <summary>Displacement per frame while flying, in world units; never scaled by frame time.</summary>
    public Vector2 Velocity;

    /// <summary>The bounce of a falling or launched bubble; set on the template.</summary>
    public PhysicsMaterial2D BouncyMat = PhysicsMaterial2D.Default;

    public Transform BubbleTransform = null!;
    public Transform? SpriteTransform;
    public Rigidbody2D? Rigid;
    public Bubble? RootDelay;

    /// <summary>Seconds to wait, from the start of the pop pass, before popping.</summary>
    public float PopDelay;

    public bool AnimStarted;
    public int Time;

    /// <summary>The board index's cell of this bubble while it is on the board, else -1.</summary>
    internal int IndexedCell = -1;

    private readonly List<Transform> _released = new();
    private WallCheck? _motionDelegate;

    public WallCheck? MotionDelegate
    {
        get => _motionDelegate;
        set => _motionDelegate = value;
    }

    public Vector2 GridPosition => new(PositionX, PositionY);

    /// <summary>Radius of the collider a falling or launched bubble gets, in the bubble's own units.</summary>
    public const float FallRadius = 0.3f;

    public const float FallAngularDrag = 0.15f;

    protected override void Awake()
    {
        BubbleTransform = Transform;
        Rigid = GetComponent<Rigidbody2D>();
    }

    /// <summary>Gives the bubble its kind and shows the sprite of its sprite id (kind + 5 when frozen).</summary>
    public void SetBubbleColor(int typeId, int subID, int ic, string? f)
    {
        if (ShowingPart != null)
        {
            ReleaseToRoot(ShowingPart);
            ShowingPart = null;
            SpriteTransform = null;
        }
        BubbleTransform.LocalEulerAngles = Vector3.Zero;
        ID = typeId;
        Frost = f == "L" ? 1 : 0;
        if (typeId == GameConstants.BigAnimal)
        {
            Color = subID;
            if (ic == 0) IsRootBigAnimal = true;
            if (ic != 0 && !IsRootBigAnimal) return;
        }
        else Color = typeId;
        ShowSprite(Frost == 1 ? ID + 5 : ID, subID);
    }

    /// <summary>Puts a booster on this shot and shows its decoration over the plain look.</summary>
    public void AttachBooster(int effID)
    {
        ReleaseAccessory();
        EffectID = effID;
        var template = DecorationTemplate(effID);
        if (template == null) return;
        var decoration = template.Instantiate();
        var ownScale = decoration.Transform.LocalScale;
        decoration.Transform.Position = BubbleTransform.Position;
        decoration.Transform.SetParent(SpriteTransform ?? BubbleTransform);
        decoration.Transform.LocalScale = ownScale;
        AccessoryPart = decoration;
        var plainLook = ShowingPart?.GetComponent<SpriteRenderer>();
        if (plainLook != null) plainLook.Visible = false;
    }

    /// <summary>Takes the booster off this shot: its decoration goes and the plain look shows again.</summary>
    public void DetachBooster()
    {
        ReleaseAccessory();
        EffectID = 0;
        var plainLook = ShowingPart?.GetComponent<SpriteRenderer>();
        if (plainLook != null) plainLook.Visible = true;
    }

    private void ReleaseAccessory()
    {
        if (AccessoryPart == null) return;
        ReleaseToRoot(AccessoryPart);
        AccessoryPart.Transform.LocalScale = Vector3.One;
        AccessoryPart = null;
    }

    /// <summary>A touch on a walnut; the first one plays its crack after <paramref name="delay"/> seconds.</summary>
    public void ChangeSprite(float delay)
    {
        if (TouchCount++ != 0) return;
        Invoke(PlayCrack, delay);
    }

    /// <summary>Thaws a frozen bubble after <paramref name="delay"/> seconds, if it is still frozen then.</summary>
    public void Defrost(float delay) => Invoke(Thaw, delay);

    /// <summary>Takes this bubble out of its neighbours' links; a popping bubble thaws frozen neighbours.</summary>
    public void DisconnectBubble(bool isKilled)
    {
        foreach (var n in LinkedBubbles)
        {
            if (n == null) continue;
            n.LinkedBubbles.Remove(this);
            if (isKilled && n.Frost == 1) n.Defrost(PopDelay);
        }
    }

    /// <summary>The flight: one velocity step per frame, bouncing off the side walls, until the board catches it.</summary>
    public IEnumerator Move()
    {
        while (IsMoving)
        {
            var p = BubbleTransform.Position;
            p.X += Velocity.X;
            p.Y += Velocity.Y;
            BubbleTransform.Position = p;
            var code = _motionDelegate?.Invoke(p, this) ?? 0;
            if (code == 1) BounceOffWall(GameplayController.LeftWall + GameConstants.BubbleRadius / 2);
            else if (code == 2) BounceOffWall(GameplayController.RightWall - GameConstants.BubbleRadius / 2);
            if (code is 1 or 2) Services.Find<AudioClipManager>()?.Bounce();
            yield return null;
        }
    }

    /// <summary>
    /// The pop: waits its delay, scores, frees a target, shows its burst and goes back to the pool. A bubble
    /// popped on a shot's way scores nothing here: the shot's pass pays for it (<paramref name="scores"/> false).
    /// </summary>
    public IEnumerator Kill(bool isKillByFireball, bool scores = true)
    {
        MarkedToKill = true;
        IsMoving = false;
        if (GameManager.Instance is { } manager) manager.Book.Popped++;
        var controller = GameplayController;
        // The streak of the pass that popped it: a shot fired before the delay runs out must not change it.
        var points = GameConstants.SCORE * (controller?.ShotScoredCount ?? 0);
        yield return Wait.Seconds(PopDelay);
        if (scores) controller?.GiveBubblePoint(points, ScoreSource.Pop, BubbleTransform.Position);
        var type = LevelTypeOfPlay();
        if (ID == GameConstants.Frog) TargetController.Instance?.SaveAnimal(ShowingPart, type == LevelType.fish);
        else if (ID == GameConstants.Thunder) Effect.Instance?.ActiveThunder(BubbleTransform);
        else if (ID == GameConstants.BigAnimal && IsRootBigAnimal) TargetController.Instance?.SaveBigAnimal(ShowingPart, type == LevelType.bigAnimal);
        if (type == LevelType.bfly && IsTile() && BubbleTransform.Parent != null)
            TargetController.Instance?.ClearTheTop(BubbleTransform.Parent, BubbleTransform.LocalPosition, PositionX);
        Services.Find<AudioClipManager>()?.Pop(ID, EffectID, controller?.ShotScoredCount ?? 0, IsRootBigAnimal);
        Effect.Instance?.CreateBubbleExplosion(this, isKillByFireball);
        DeactiveBubble();
    }

    /// <summary>The fall of a bubble cut loose; a frog or a big animal is rescued instead.</summary>
    public IEnumerator Drop()
    {
        MarkedToKill = true;
        IsMoving = false;
        var type = LevelTypeOfPlay();
        if (ID == GameConstants.Frog)
        {
            Services.Find<AudioClipManager>()?.Pop(ID, EffectID, GameplayController?.ShotScoredCount ?? 0, IsRootBigAnimal);
            Effect.Instance?.CreateBubbleExplosion(this, false);
            TargetController.Instance?.SaveAnimal(ShowingPart, type == LevelType.fish);
            DeactiveBubble();
            yield break;
        }
        if (ID == GameConstants.BigAnimal && IsRootBigAnimal)
        {
            TargetController.Instance?.SaveBigAnimal(ShowingPart, type == LevelType.bigAnimal);
            DeactiveBubble();
            yield break;
        }
        var manager = GameManager.Instance;
        if (manager != null) manager.BubbleDropping++;
        Services.Find<AudioClipManager>()?.Drop(ID);
        StartFalling(new Vector2(Rand.Range(-100f, 100f), Rand.Range(60f, 70f)));
        AccessoryPart?.SetActive(false);
    }

    /// <summary>The victory ceremony sends a leftover shot up; it falls back into the catchers like a dropped bubble.</summary>
    public void ShootUp()
    {
        Services.Find<AudioClipManager>()?.ShootUp();
        MarkedToKill = true;
        IsMoving = true;
        BubbleTransform.SetParent(null);
        StartFalling(new Vector2(Rand.Range(-150f, 150f), Rand.Range(350f, 450f)));
    }

    public bool IsTile() => GameplayController?.Board.MapData?.IsTile(PositionX, PositionY) ?? false;

    /// <summary>Gives the bubble back to the pool: hidden under the pool's holder, its sprites released, its fields reset.</summary>
    public void DeactiveBubble()
    {
        var holder = PoolingManager.Pool?.PTransform;
        BubbleTransform.SetParent(holder);
        Owner.SetActive(false);
        if (Rigid != null)
        {
            Rigid.BodyType = RigidbodyType2D.Kinematic;
            Rigid.Velocity = Vector2.Zero;
            Rigid.AngularVelocity = 0;
        }
        // A bubble back on the board must not be something falling bubbles bump into.
        var collider = GetComponent<CircleCollider2D>();
        if (collider != null) collider.Enabled = false;
        ReleaseChildren(holder);
        Reset();
    }

    public void Reset()
    {
        IsVisited = IsAddedToContainer = IsInBoard = IsRootBigAnimal = false;
        MarkedToKill = IsMoving = IsShootingUp = AnimStarted = false;
        ShowingPart = AccessoryPart = null;
        SpriteTransform = null;
        TouchedBubble = RootBigAnimal = RootDelay = null;
        ID = 0;
        Color = -1;
        Frost = 0;
        EffectID = 0;
        PositionX = PositionY = -1;
        LinkedBubbles.Clear();
        Velocity = Vector2.Zero;
        PopDelay = 0;
        Time = 0;
        // A reused walnut must crack on its first touch again.
        TouchCount = 0;
    }

    /// <summary>Moves the bubble to a launcher slot in a straight line; it counts as moving meanwhile.</summary>
    public void MoveTo(Vector3 destination, float duration)
    {
        IsMoving = true;
        Tweener.Move(Owner, destination, duration).OnComplete(() => IsMoving = false);
    }

    /// <summary>The wobble of the neighbourhood when a shot attaches at <paramref name="newBallPos"/>.</summary>
    public void PlayHitAnim(Vector3 newBallPos) => HitWobble.Spread(this, newBallPos);

    public void PlayHitAnimCorStart(Vector3 pos, float force, List<Bubble> list)
    {
        if (AnimStarted) return;
        StartRoutine(HitWobble.Wobble(this, pos, force, list));
    }

    /// <summary>The watchdog: a bubble out of play for too long is given back even if nothing returned it.</summary>
    protected override void Update()
    {
        if (!MarkedToKill) return;
        if (++Time < WatchdogFrames) return;
        Time = 0;
        var at = BubbleTransform.Position;
        Log.Warning(FormattableString.Invariant($"a bubble of kind {ID} was stuck at ({at.X:0.00}, {at.Y:0.00}) for {WatchdogFrames} frames; the watchdog takes it back"));
        Effect.Instance?.CreateBubbleExplosion(this, false);
        var manager = GameManager.Instance;
        if (manager != null)
        {
            if (IsShootingUp) manager.BubbleShootingUp--;
            else manager.BubbleDropping--;
        }
        DeactiveBubble();
    }

    /// <summary>A falling bubble lands in a catcher, named by its points.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var catcher = other.Owner;
        if (catcher.Tag != Catchers.Tag) return;
        var manager = GameManager.Instance;
        if (manager != null)
        {
            if (IsShootingUp) manager.BubbleShootingUp--;
            else manager.BubbleDropping--;
        }
        var controller = GameplayController;
        DeactiveBubble();
        if (Catchers.PointsOf(catcher) is { } points)
        {
            controller?.GiveBubblePoint(points, ScoreSource.Catch, catcher.Transform.Position + FloatingPoints.OverCatcher, catcher);
            if (points is 200 or 500 or 1000) Services.Find<AudioClipManager>()?.BounceBucket(0);
        }
        Effect.Instance?.CreateEffects(null, catcher.Transform.Position + Catchers.Rim, GameConstants.AnimBucket);
    }

    /// <summary>A falling bubble bounces off a bounce character, which squashes, for bonus points.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var character = collision.Other;
        if (character.Tag != BounceObjectManager.CharacterTag) return;
        var animator = character.GetComponent<SkeletonAnimator>();
        if (animator?.Skeleton != null)
        {
            Services.Find<AudioClipManager>()?.BounceDuck();
            animator.SetAnimation(0, GameConstants.State2, false);
            animator.AddAnimation(0, GameConstants.State1, true, BounceObjectManager.SquashSeconds);
        }
        var controller = GameplayController;
        controller?.GiveBubblePoint(controller.IsCombo ? 200 : 100, ScoreSource.Bounce, character.Transform.Position + BounceObjectManager.OverHead, character);
    }

    internal LevelType LevelTypeOfPlay() => GameplayController?.Board.MapData?.Type ?? LevelType.all;

    // The sprite keeps its own local scale and sits on the bubble's centre.
    private void ShowSprite(int spriteId, int subID)
    {
        var sprite = PoolingManager.Pool?.GetBubbleSpriteByID(spriteId, subID);
        if (sprite == null) return;
        ShowingPart = sprite;
        SpriteTransform = sprite.Transform;
        SpriteTransform.SetParent(BubbleTransform, keepWorld: false);
        SpriteTransform.LocalPosition = Vector3.Zero;
    }

    private void StartFalling(Vector2 push)
    {
        var collider = GetComponent<CircleCollider2D>() ?? Owner.AddComponent<CircleCollider2D>();
        collider.Radius = FallRadius;
        collider.Material = BouncyMat;
        collider.Enabled = true;
        if (Rigid == null)
        {
            Rigid = Owner.AddComponent<Rigidbody2D>();
            Rigid.AngularDrag = FallAngularDrag;
        }
        Rigid.BodyType = RigidbodyType2D.Dynamic;
        Rigid.AddForce(push);
    }

    private void BounceOffWall(float x)
    {
        Velocity.X = -Velocity.X;
        var p = BubbleTransform.Position;
        p.X = x;
        BubbleTransform.Position = p;
    }

    private void PlayCrack()
    {
        // The walnut may have popped and gone back to the pool in the same frame; its pop shows the burst then.
        if (ID != GameConstants.Walnut) return;
        Effect.Instance?.CreateBubbleExplosion(this, false);
        Services.Find<AudioClipManager>()?.Walnut(0);
    }

    private void Thaw()
    {
        if (Frost != 1) return;
        Frost = 0;
        Services.Find<AudioClipManager>()?.IceBreak();
        Effect.Instance?.CreateEffects(BubbleTransform.Parent, BubbleTransform.Position, GameConstants.AnimIceBreak);
        if (ShowingPart != null) ReleaseToRoot(ShowingPart);
        ShowingPart = null;
        SpriteTransform = null;
        ShowSprite(Color, 0);
    }

    private static ObjectTemplate? DecorationTemplate(int effID)
    {
        var templates = BubblePrefabManager.Instance;
        return effID switch
        {
            GameConstants.Rainbow => templates?.RainbowPrefab,
            GameConstants.Fireball => templates?.DragonEgg,
            GameConstants.BombBall => templates?.BombPrefab,
            _ => null,
        };
    }

    private static void ReleaseToRoot(SceneObject part)
    {
        PoolTag.GiveBack(part);
        part.Transform.SetParent(null);
    }

    private void ReleaseChildren(Transform? holder)
    {
        _released.Clear();
        for (var i = 0; i < BubbleTransform.ChildCount; i++)
        {
            var child = BubbleTransform.GetChild(i);
            _released.Add(child);
            for (var j = 0; j < child.ChildCount; j++) _released.Add(child.GetChild(j));
        }
        foreach (var part in _released)
        {
            var tag = part.Owner.GetComponent<PoolTag>();
            if (tag != null)
            {
                tag.IsHandedOut = false;
                part.SetParent(holder, keepWorld: false);
            }
            else part.SetParent(null);
            part.Owner.SetActive(false);
        }
        _released.Clear();
    }
}
