namespace GrovePop.Features.Tutorial;

/// <summary>What dismissed the hint on screen; <see cref="Pending"/> until something has.</summary>
public enum HintDismissal
{
    Pending,
    TimerRanOut,
    Clicked,
    Swapped,
    LanternFilled,
    BoughtSomething,
}
