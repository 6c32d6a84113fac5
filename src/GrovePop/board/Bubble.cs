using System.Collections;

namespace GrovePop;

/// <summary>
/// One bubble on a pooled bubble object. Over its life it is a shooter bubble, a flying shot, a cell of the
/// board and finally a popping or falling bubble. The pool hands it out active with reset fields;
/// <see cref="SetBubbleColor"/> gives it its kind; the board or the shooter places it; from
/// <see cref="markedToKill"/> on it is out of play until <see cref="DeactiveBubble"/> gives it back.
/// Its flight, pop and fall routines are started on the level controller, so they end with the level.
/// </summary>
public sealed class Bubble : Behaviour
{
    /// <summary>Frames a bubble may stay out of play before the watchdog gives it back.</summary>
    public const int WatchdogFrames = 600;

    public bool isVisited;
    public bool isAddedToContainer;
    public SceneObject? ShowingPart;
    public SceneObject? AccessoryPart;
    public int ID;
    public int color = -1;
    public int frost;
    public int _positionX = -1;
    public int _positionY = -1;
    public Bubble? touchedBubble;
    public int effectID;
    public bool markedToKill;
    public int touchCount;
    public bool isInBoard;
    public bool isRootBigAnimal;
    public Bubble? rootBigAnimal;
    public bool isShootingUp;
    public readonly List<Bubble> linkedBubbles = new(6);
    public GameplayController? gameplayController;
    public bool isMoving;

    /// <summary>Displacement per frame while flying, in world units; never scaled by frame time.</summary>
    public Vector2 velocity;

    /// <summary>The bounce of a falling or launched bubble; set on the template.</summary>
    public PhysicsMaterial2D bouncyMat = PhysicsMaterial2D.Default;

    public Transform BubbleTransform = null!;
    public Transform? SpriteTransform;
    public Rigidbody2D? rigid;
    public Bubble? rootDelay;

    /// <summary>Seconds to wait, from the start of the pop pass, before popping.</summary>
    public float PopDelay;

    public bool animStarted;
    public int time;

    /// <summary>The board index's cell of this bubble while it is on the board, else -1.</summary>
    internal int indexedCell = -1;

    private readonly List<Transform> _released = new();
    private WallCheck? _motionDelegate;

    public WallCheck? MotionDelegate
    {
        get => _motionDelegate;
        set => _motionDelegate = value;
    }

    public Vector2 GridPosition => new(_positionX, _positionY);

    /// <summary>Radius of the collider a falling or launched bubble gets, in the bubble's own units.</summary>
    public const float FallRadius = 0.3f;

    public const float FallAngularDrag = 0.15f;

    protected override void Awake()
    {
        BubbleTransform = Transform;
        rigid = GetComponent<Rigidbody2D>();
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
        frost = f == "L" ? 1 : 0;
        if (typeId == GameConstants.BigAnimal)
        {
            color = subID;
            if (ic == 0) isRootBigAnimal = true;
            if (ic != 0 && !isRootBigAnimal) return;
        }
        else color = typeId;
        ShowSprite(frost == 1 ? ID + 5 : ID, subID);
    }

    /// <summary>Puts a booster on this shot and shows its decoration over the plain look.</summary>
    public void AttachBooster(int effID)
    {
        ReleaseAccessory();
        effectID = effID;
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
        effectID = 0;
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
        if (touchCount++ != 0) return;
        Invoke(PlayCrack, delay);
    }

    /// <summary>Thaws a frozen bubble after <paramref name="delay"/> seconds, if it is still frozen then.</summary>
    public void Defrost(float delay) => Invoke(Thaw, delay);

    /// <summary>Takes this bubble out of its neighbours' links; a popping bubble thaws frozen neighbours.</summary>
    public void DisconnectBubble(bool isKilled)
    {
        foreach (var n in linkedBubbles)
        {
            if (n == null) continue;
            n.linkedBubbles.Remove(this);
            if (isKilled && n.frost == 1) n.Defrost(PopDelay);
        }
    }

    /// <summary>The flight: one velocity step per frame, bouncing off the side walls, until the board catches it.</summary>
    public IEnumerator Move()
    {
        while (isMoving)
        {
            var p = BubbleTransform.Position;
            p.X += velocity.X;
            p.Y += velocity.Y;
            BubbleTransform.Position = p;
            var code = _motionDelegate?.Invoke(p, this) ?? 0;
            if (code == 1) BounceOffWall(GameplayController.LeftWall + GameConstants.BUBBLE_RADIUS / 2);
            else if (code == 2) BounceOffWall(GameplayController.RightWall - GameConstants.BUBBLE_RADIUS / 2);
            if (code is 1 or 2) AudioClipManager.instance?.Bounce();
            yield return null;
        }
    }

    /// <summary>
    /// The pop: waits its delay, scores, frees a target, shows its burst and goes back to the pool. A bubble
    /// popped on a shot's way scores nothing here: the shot's pass pays for it (<paramref name="scores"/> false).
    /// </summary>
    public IEnumerator Kill(bool isKillByFireball, bool scores = true)
    {
        markedToKill = true;
        isMoving = false;
        if (GameManager._instance is { } manager) manager.Book.Popped++;
        var controller = gameplayController;
        // The streak of the pass that popped it: a shot fired before the delay runs out must not change it.
        var points = GameConstants.SCORE * (controller?.ShotScoredCount ?? 0);
        yield return Wait.Seconds(PopDelay);
        if (scores) controller?.GiveBubblePoint(points, ScoreSource.Pop, BubbleTransform.Position);
        var type = LevelTypeOfPlay();
        if (ID == GameConstants.frog) TargetController._instance?.SaveAnimal(ShowingPart, type == LevelType.fish);
        else if (ID == GameConstants.thunder) Effect.instance?.ActiveThunder(BubbleTransform);
        else if (ID == GameConstants.BigAnimal && isRootBigAnimal) TargetController._instance?.SaveBigAnimal(ShowingPart, type == LevelType.bigAnimal);
        if (type == LevelType.bfly && isTile() && BubbleTransform.Parent != null)
            TargetController._instance?.ClearTheTop(BubbleTransform.Parent, BubbleTransform.LocalPosition, _positionX);
        AudioClipManager.instance?.Pop(ID, effectID, controller?.ShotScoredCount ?? 0, isRootBigAnimal);
        Effect.instance?.CreateBubbleExplosion(this, isKillByFireball);
        DeactiveBubble();
    }

    /// <summary>The fall of a bubble cut loose; a frog or a big animal is rescued instead.</summary>
    public IEnumerator Drop()
    {
        markedToKill = true;
        isMoving = false;
        var type = LevelTypeOfPlay();
        if (ID == GameConstants.frog)
        {
            AudioClipManager.instance?.Pop(ID, effectID, gameplayController?.ShotScoredCount ?? 0, isRootBigAnimal);
            Effect.instance?.CreateBubbleExplosion(this, false);
            TargetController._instance?.SaveAnimal(ShowingPart, type == LevelType.fish);
            DeactiveBubble();
            yield break;
        }
        if (ID == GameConstants.BigAnimal && isRootBigAnimal)
        {
            TargetController._instance?.SaveBigAnimal(ShowingPart, type == LevelType.bigAnimal);
            DeactiveBubble();
            yield break;
        }
        var manager = GameManager._instance;
        if (manager != null) manager.BubbleDropping++;
        AudioClipManager.instance?.Drop(ID);
        StartFalling(new Vector2(Rand.Range(-100f, 100f), Rand.Range(60f, 70f)));
        AccessoryPart?.SetActive(false);
    }

    /// <summary>The victory ceremony sends a leftover shot up; it falls back into the catchers like a dropped bubble.</summary>
    public void ShootUp()
    {
        AudioClipManager.instance?.ShootUp();
        markedToKill = true;
        isMoving = true;
        BubbleTransform.SetParent(null);
        StartFalling(new Vector2(Rand.Range(-150f, 150f), Rand.Range(350f, 450f)));
    }

    public bool isTile() => gameplayController?._board.mapData?.isTile(_positionX, _positionY) ?? false;

    /// <summary>Gives the bubble back to the pool: hidden under the pool's holder, its sprites released, its fields reset.</summary>
    public void DeactiveBubble()
    {
        var holder = PoolingManager.pool?.p_transform;
        BubbleTransform.SetParent(holder);
        Owner.SetActive(false);
        if (rigid != null)
        {
            rigid.BodyType = RigidbodyType2D.Kinematic;
            rigid.Velocity = Vector2.Zero;
            rigid.AngularVelocity = 0;
        }
        // A bubble back on the board must not be something falling bubbles bump into.
        var collider = GetComponent<CircleCollider2D>();
        if (collider != null) collider.Enabled = false;
        ReleaseChildren(holder);
        Reset();
    }

    public void Reset()
    {
        isVisited = isAddedToContainer = isInBoard = isRootBigAnimal = false;
        markedToKill = isMoving = isShootingUp = animStarted = false;
        ShowingPart = AccessoryPart = null;
        SpriteTransform = null;
        touchedBubble = rootBigAnimal = rootDelay = null;
        ID = 0;
        color = -1;
        frost = 0;
        effectID = 0;
        _positionX = _positionY = -1;
        linkedBubbles.Clear();
        velocity = Vector2.Zero;
        PopDelay = 0;
        time = 0;
        // A reused walnut must crack on its first touch again.
        touchCount = 0;
    }

    /// <summary>Moves the bubble to a launcher slot in a straight line; it counts as moving meanwhile.</summary>
    public void moveTo(Vector3 destination, float duration)
    {
        isMoving = true;
        Tweener.Move(Owner, destination, duration).OnComplete(() => isMoving = false);
    }

    /// <summary>The wobble of the neighbourhood when a shot attaches at <paramref name="newBallPos"/>.</summary>
    public void PlayHitAnim(Vector3 newBallPos) => HitWobble.Spread(this, newBallPos);

    public void PlayHitAnimCorStart(Vector3 pos, float force, List<Bubble> list)
    {
        if (animStarted) return;
        StartRoutine(HitWobble.Wobble(this, pos, force, list));
    }

    /// <summary>The watchdog: a bubble out of play for too long is given back even if nothing returned it.</summary>
    protected override void Update()
    {
        if (!markedToKill) return;
        if (++time < WatchdogFrames) return;
        time = 0;
        var at = BubbleTransform.Position;
        Log.Warning(FormattableString.Invariant($"a bubble of kind {ID} was stuck at ({at.X:0.00}, {at.Y:0.00}) for {WatchdogFrames} frames; the watchdog takes it back"));
        Effect.instance?.CreateBubbleExplosion(this, false);
        var manager = GameManager._instance;
        if (manager != null)
        {
            if (isShootingUp) manager.BubbleShootingUp--;
            else manager.BubbleDropping--;
        }
        DeactiveBubble();
    }

    /// <summary>A falling bubble lands in a catcher, named by its points.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var catcher = other.Owner;
        if (catcher.Tag != Catchers.Tag) return;
        var manager = GameManager._instance;
        if (manager != null)
        {
            if (isShootingUp) manager.BubbleShootingUp--;
            else manager.BubbleDropping--;
        }
        var controller = gameplayController;
        DeactiveBubble();
        if (Catchers.PointsOf(catcher) is { } points)
        {
            controller?.GiveBubblePoint(points, ScoreSource.Catch, catcher.Transform.Position + FloatingPoints.OverCatcher, catcher);
            if (points is 200 or 500 or 1000) AudioClipManager.instance?.BounceBucket(0);
        }
        Effect.instance?.CreateEffects(null, catcher.Transform.Position + Catchers.Rim, GameConstants.Anim_Bucket);
    }

    /// <summary>A falling bubble bounces off a bounce character, which squashes, for bonus points.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var character = collision.Other;
        if (character.Tag != BounceObjectManager.CharacterTag) return;
        var animator = character.GetComponent<SkeletonAnimator>();
        if (animator?.Skeleton != null)
        {
            AudioClipManager.instance?.BounceDuck();
            animator.SetAnimation(0, GameConstants.state2, false);
            animator.AddAnimation(0, GameConstants.state1, true, BounceObjectManager.SquashSeconds);
        }
        var controller = gameplayController;
        controller?.GiveBubblePoint(controller.isCombo ? 200 : 100, ScoreSource.Bounce, character.Transform.Position + BounceObjectManager.OverHead, character);
    }

    internal LevelType LevelTypeOfPlay() => gameplayController?._board.mapData?.type ?? LevelType.all;

    // The sprite keeps its own local scale and sits on the bubble's centre.
    private void ShowSprite(int spriteId, int subID)
    {
        var sprite = PoolingManager.pool?.GetBubbleSpriteByID(spriteId, subID);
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
        collider.Material = bouncyMat;
        collider.Enabled = true;
        if (rigid == null)
        {
            rigid = Owner.AddComponent<Rigidbody2D>();
            rigid.AngularDrag = FallAngularDrag;
        }
        rigid.BodyType = RigidbodyType2D.Dynamic;
        rigid.AddForce(push);
    }

    private void BounceOffWall(float x)
    {
        velocity.X = -velocity.X;
        var p = BubbleTransform.Position;
        p.X = x;
        BubbleTransform.Position = p;
    }

    private void PlayCrack()
    {
        // The walnut may have popped and gone back to the pool in the same frame; its pop shows the burst then.
        if (ID != GameConstants.walnut) return;
        Effect.instance?.CreateBubbleExplosion(this, false);
        AudioClipManager.instance?.Walnut(0);
    }

    private void Thaw()
    {
        if (frost != 1) return;
        frost = 0;
        AudioClipManager.instance?.IceBreak();
        Effect.instance?.CreateEffects(BubbleTransform.Parent, BubbleTransform.Position, GameConstants.Anim_Ice_Break);
        if (ShowingPart != null) ReleaseToRoot(ShowingPart);
        ShowingPart = null;
        SpriteTransform = null;
        ShowSprite(color, 0);
    }

    private static ObjectTemplate? DecorationTemplate(int effID)
    {
        var templates = BubblePrefabManager._instance;
        return effID switch
        {
            GameConstants.Rainbow => templates?.rainbowPrefab,
            GameConstants.Fireball => templates?.dragonEgg,
            GameConstants.BombBall => templates?.bombPrefab,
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
