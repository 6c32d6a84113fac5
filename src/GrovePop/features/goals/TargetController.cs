using GrovePop.Board;
using GrovePop.Features.Effects;
using GrovePop.Features.Objects;
using GrovePop.Level;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Features.Goals;

/// <summary>
/// The goal of a level beyond clearing the board: which targets count, the rescue flights of freed animals
/// and grown flowers to the goal icon, and the flag the victory waits on. The board collects targets
/// through <see cref="CollectTarget"/>; the level controller calls <see cref="InitTarget"/> at level start.
/// </summary>
public sealed class TargetController : Behaviour
{
    public const int FlowerSlots = 12;
    public const float FlightSeconds = 1f;
    public const float VanishAfterLanding = 0.6f;

    /// <summary>The goal panel, hidden on clear-all levels; its icons by level type: clear the top, gloves, cup.</summary>
    public SceneObject? TargetBoard { get; private set; }
    public SceneObject[] IconTargets { get; private set; } = Array.Empty<SceneObject>();

    /// <summary>The goal counter, "collected/required".</summary>
    public UiText? GoalCountLabel { get; private set; }

    /// <summary>The goal sentence announced at level start.</summary>
    public string TargetText { get; private set; } = "";

    /// <summary>The count the panel shows: it runs behind the goal while the rescues fly.</summary>
    public int DisplayTarget { get; private set; }

    /// <summary>On clear-the-top levels, the flower standing on each column's cleared tile cell.</summary>
    public IReadOnlyList<SceneObject?>? Flowers => _flowers;

    // Where every rescue flight ends: the goal icon.
    private Transform? _targetPosition;
    private SceneObject?[]? _flowers;

    private IGoalCount Manager => Services.Get<IGoalCount>();

    /// <summary>The scene builder's wiring: the panel, its icons by level type, its counter and the icon the rescues fly to.</summary>
    public void UsePanel(SceneObject panel, SceneObject[] icons, UiText counter, Transform goalIcon)
    {
        TargetBoard = panel;
        IconTargets = icons;
        GoalCountLabel = counter;
        _targetPosition = goalIcon;
    }

    protected override void Start() => DisplayTarget = Manager.GoalCollected;

    public void InitTarget()
    {
        var type = Services.Get<BubbleBoard>().MapData.Type;
        WriteCounter(Manager.GoalCollected);
        TargetText = Services.Get<GameTexts>()[GoalTexts.PopupKey(type)];
        _flowers = type == LevelType.ClearTop ? new SceneObject?[FlowerSlots] : null;
        TargetBoard?.SetActive(type != LevelType.ClearBoard);
        if (type == LevelType.ClearBoard) return;
        var shown = (int)type - 1;
        for (var i = 0; i < IconTargets.Length; i++) IconTargets[i].SetActive(i == shown);
    }

    private void UpdateTarget()
    {
        if (Manager.GoalRequired < DisplayTarget) DisplayTarget = Manager.GoalRequired;
        WriteCounter(DisplayTarget);
    }

    public void CollectTarget()
    {
        Manager.CollectGoal();
    }

    public bool IsFlowerEmptyAt(int x) => _flowers == null || x < 0 || x >= FlowerSlots || _flowers[x] == null;

    /// <summary>A shot covered a cleared top cell again without popping: its flower goes and the target is taken back.</summary>
    public void DisableFlower(int x)
    {
        if (IsFlowerEmptyAt(x)) return;
        PoolTag.GiveBack(_flowers![x]!);
        _flowers[x] = null;
        Manager.UncollectGoal();
        DisplayTarget--;
        UpdateTarget();
    }

    /// <summary>The small-animal rescue: the figure (child 1 of <paramref name="animal"/>) flies to the goal, or off the side.</summary>
    public void SaveAnimal(SceneObject? animal, bool isTarget) =>
        Rescue(animal, 1, isTarget, new Vector3(0.65f, 0.65f, 1), new Vector3(0.5f, 0.5f, 1), () => Services.Get<AudioClipManager>().UnLockEnd());

    /// <summary>The big-animal rescue: as the small one, with the figure as child 0 and no first swell.</summary>
    public void SaveBigAnimal(SceneObject? animal, bool isTarget) =>
        Rescue(animal, 0, isTarget, null, new Vector3(0.2f, 0.2f, 1), () => Services.Get<AudioClipManager>().FreeBigAnimal(2));

    /// <summary>A tile bubble popped on a clear-the-top level: a flower grows on its cell and another flies to the goal.</summary>
    public void ClearTheTop(Transform parent, Vector3 localPos, int x)
    {
        if (x >= 0 && x < FlowerSlots && !IsFlowerEmptyAt(x)) return;
        DisplayTarget++;
        if (DisplayTarget > Manager.GoalRequired) return;
        var flying = CreateFlower(parent, localPos, -1);
        var standing = CreateFlower(parent, localPos, x);
        if (standing != null)
        {
            standing.Transform.LocalScale = Vector3.Zero;
            Tweener.Scale(standing, new Vector3(0.65f, 0.65f, 1), 0.25f).SetEase(Ease.EaseOutBack);
        }
        if (flying == null)
        {
            Land(null, collected: true);
            return;
        }
        flying.Transform.LocalScale = Vector3.Zero;
        DrawAboveInterface(flying);
        Tweener.Scale(flying, Vector3.One, 0.25f).OnComplete(() =>
        {
            Tweener.Scale(flying, new Vector3(0.7f, 0.7f, 1), 0.6f);
            Tweener.Path(flying, CurveToGoal(flying.Transform.Position), FlightSeconds).SetEase(Ease.EaseOutSine);
            Services.Get<AudioClipManager>().UnLockEnd();
            Tweener.DelayedCall(FlightSeconds, () =>
            {
                PoolTag.GiveBack(flying);
                Land(null, collected: true);
            }, Owner);
        });
    }

    /// <summary>The victory clears the board: the standing flowers shrink away; their slots stay filled.</summary>
    public void HideAllFlowers()
    {
        if (_flowers == null) return;
        foreach (var flower in _flowers)
        {
            if (flower == null) continue;
            Tweener.Scale(flower, Vector3.Zero, 0.5f);
            if (flower.Transform.ChildCount > 0) flower.Transform.GetChild(0).Owner.SetActive(false);
        }
    }

    private SceneObject? CreateFlower(Transform parent, Vector3 localPos, int x)
    {
        var flower = Services.Get<PoolingManager>().GetAnimationByID(GameConstants.AnimFlower);
        if (flower == null) return null;
        if (x != -1 && _flowers != null && x >= 0 && x < FlowerSlots) _flowers[x] = flower;
        flower.SetActive(true);
        flower.Transform.SetParent(parent);
        flower.Transform.LocalPosition = localPos;
        return flower;
    }

    private void CreateEffectAtTarget()
    {
        var burst = Services.Get<PoolingManager>().GetAnimationByID(GameConstants.AnimTargetParticle);
        if (burst == null || _targetPosition == null) return;
        burst.Transform.Position = _targetPosition.Position;
        SetLayer(burst);
        burst.SetActive(true);
        Tweener.DelayedCall(0.8f, () => PoolTag.GiveBack(burst), Owner);
    }

    private void Rescue(SceneObject? animal, int figureIndex, bool isTarget, Vector3? swell, Vector3 targetScale, Action sound)
    {
        if (isTarget) DisplayTarget++;
        var at = animal?.Transform;
        if (at == null || at.ChildCount <= figureIndex)
        {
            // Nothing to fly: the goal must still count it, or the victory would wait for it forever.
            if (isTarget) Land(null, collected: false);
            return;
        }
        var figure = at.GetChild(figureIndex).Owner;
        animal!.SetActive(false);
        figure.Transform.SetParent(null);
        DrawAboveInterface(figure);

        void TakeOff() => Tweener.DelayedCall(0.2f, () =>
        {
            sound();
            Fly(figure, isTarget, targetScale);
        }, figure);
        if (swell is { } s) Tweener.Scale(figure, s, 0.25f).OnComplete(TakeOff);
        else TakeOff();
    }

    private void Fly(SceneObject figure, bool isTarget, Vector3 targetScale)
    {
        if (!isTarget)
        {
            Tweener.Move(figure, figure.Transform.Position + new Vector3(6, 0, 0), 1.5f)
                .OnComplete(() => SceneObject.Destroy(figure, VanishAfterLanding));
            return;
        }
        Tweener.Scale(figure, targetScale, FlightSeconds);
        Tweener.Path(figure, CurveToGoal(figure.Transform.Position), FlightSeconds);
        Tweener.DelayedCall(FlightSeconds, () => Land(figure, collected: false), Owner);
    }

    // A landing shows the burst and the count; the landing that completes the goal lets the victory go on.
    private void Land(SceneObject? figure, bool collected)
    {
        if (figure != null) SceneObject.Destroy(figure, VanishAfterLanding);
        CreateEffectAtTarget();
        UpdateTarget();
        var manager = Manager;
        if (collected ? manager.GoalCollected >= manager.GoalRequired : manager.GoalRequired == manager.GoalCollected)
            manager.CompleteGoal();
    }

    private Vector3[] CurveToGoal(Vector3 from)
    {
        var bend = new Vector3(Rand.Range(from.X - 0.5f, from.X + 0.5f), from.Y - 0.5f, from.Z);
        var goal = _targetPosition?.Position ?? from;
        return new[] { from, bend, goal };
    }

    private static void DrawAboveInterface(SceneObject obj)
    {
        SetLayer(obj);
        if (obj.Transform.ChildCount > 0) SetLayer(obj.Transform.GetChild(0).Owner);
    }

    private static void SetLayer(SceneObject obj)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingLayer = SortingLayers.EffectUi;
        if (obj.GetComponent<EffectPlayer>() is { } effect) effect.SortingLayer = SortingLayers.EffectUi;
    }

    private void WriteCounter(int shown)
    {
        if (GoalCountLabel != null) GoalCountLabel.Text = shown + "/" + Manager.GoalRequired;
    }
}
