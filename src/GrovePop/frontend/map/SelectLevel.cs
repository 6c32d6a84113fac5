using GrovePop.Level;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Frontend.Map;

/// <summary>
/// One level button of the map. The window layout relabels it with <see cref="SetLevel"/>; a tap on an
/// unlocked button calls <see cref="Select"/>, which marks it and, 0.3 s later, queues its play dialog; a tap
/// on a locked one calls <see cref="RefuseLocked"/>. A level whose file failed is greyed; its dialog says why.
/// </summary>
public sealed class SelectLevel : Behaviour
{
    public const float SelectDelay = 0.3f;

    /// <summary>The face of a level whose file cannot be played: greyed, so it reads as out of order.</summary>
    public static readonly Color UnplayableTint = new(150, 150, 150);

    /// <summary>The level the button stands for now.</summary>
    public int ID { get; private set; } = -1;
    public UiImage Face { get; private set; } = null!;

    public Button Button { get; private set; } = null!;
    public UiText MapName { get; private set; } = null!;
    public UiImage StarContainer { get; private set; } = null!;

    /// <summary>Star strips by star count, 0 to 3.</summary>
    public IReadOnlyList<Sprite?> StarOn { get; private set; } = new Sprite?[4];

    /// <summary>The goal badge at the button's shoulder.</summary>
    public UiImage Target { get; private set; } = null!;

    /// <summary>The template's wiring: the face, the button, the number on it, the star strip with its pictures by count and the goal badge.</summary>
    public void UseParts(UiImage face, Button button, UiText number, UiImage stars, Sprite?[] starStrips, UiImage goal)
    {
        Face = face;
        Button = button;
        MapName = number;
        StarContainer = stars;
        StarOn = starStrips;
        Target = goal;
    }

    /// <summary>Takes the number of level <paramref name="id"/>; its face and stars wait for <see cref="SetLevel"/>.</summary>
    public void TakeNumber(int id) => ID = id;

    public void SetLevel(int id)
    {
        ID = id;
        MapName.Text = id.ToString();
        var unlocked = Services.Get<SavedProgress>().IsLevelUnlocked(id);
        Button.Interactable = unlocked;
        // The keys step along the path in level order and start on the current level.
        Button.NavigationOrder = id;
        var current = Services.Get<MapVisit>().CurrentLevel;
        Button.PreferredFocus = id == current;
        ShowGoal(id);
        MapName.Visible = unlocked;
        StarContainer.Visible = unlocked;
        // Buttons are relabelled as the map scrolls, so the tint is set either way.
        Face.Color = Services.Get<LevelCatalogue>().FaultOf(id) == null ? Color.White : UnplayableTint;
        if (!unlocked)
        {
            Face.Sprite = Services.Get<MapPieceLayout>().LockedIcon;
            return;
        }
        StarContainer.Sprite = StarOn[Services.Get<SavedProgress>().GetStars(id)];
        ShowAsCurrent(id == current);
    }

    /// <summary>Shows the face of the current level, or that of any other unlocked level.</summary>
    public void ShowAsCurrent(bool current)
    {
        Face.Sprite = Services.Get<MapPieceLayout>().CurrentIcon[current ? 0 : 1];
    }

    public void Select()
    {
        var map = Services.Get<LevelSelectController>();
        if (!map.MapLoader.FinishedSetup) return;
        map.HoldOn(this);
        Services.Get<AudioClipManager>().ReleaseButton();
        GetComponent<Animator>()?.Play(MapAnimations.ButtonEffect);
        Invoke(Selected, SelectDelay);
    }

    /// <summary>A locked level shakes its head and clicks softly, so the tap is seen to have landed; nothing else changes.</summary>
    public void RefuseLocked()
    {
        if (!Services.Get<MapPieceLayout>().FinishedSetup) return;
        Services.Get<AudioClipManager>().TapLocked();
        GetComponent<Animator>()?.Play(MapAnimations.LockedWiggle);
    }

    private void Selected()
    {
        Services.Get<SavedProgress>().SetLastVisitedLevel(ID);
        var visit = Services.Get<MapVisit>();
        if (visit.LastVisit != MapVisit.None) Services.Get<LevelSelectController>().ResetImage(visit.LastVisit, 1);
        visit.Visit(ID);
        Services.Get<AudioClipManager>().PopupAppear();
        visit.QueuePlayDialog(ID);
    }

    /// <summary>The goal picture of a frog, gloves or cup level; levels that only ask to clear the board show none.</summary>
    private void ShowGoal(int id)
    {
        var type = Services.Get<LevelCatalogue>().TypeOf(id);
        var hasGoal = type is LevelType.ClearTop or LevelType.FreeFrogs or LevelType.FreeBigAnimals;
        Target.Visible = hasGoal;
        if (hasGoal) Target.Sprite = Services.Get<MapPieceLayout>().Target[(int)type - 1];
    }
}
