namespace GrovePop.Play;

/// <summary>
/// What the launcher is doing, owned by the level controller and changed only through these operations: an
/// aim held by the pointer (and whether its line shows), a throw (from a release that fires until the throw
/// is over), a shot (from firing until the board has settled, or while a hint holds the input), a swap of
/// the two bubbles, and super aim. They overlap: the next aim may begin while a shot flies. What they refuse
/// follows from them: a second swap while one runs, a throw or a booster while a shot, a throw or a swap is
/// under way, super aim twice.
/// </summary>
internal sealed class LauncherState
{
    public bool IsAiming { get; private set; }
    public bool ShowsAimLine { get; private set; }
    public bool IsThrowing { get; private set; }
    public bool IsShooting { get; private set; }
    public bool IsSwapping { get; private set; }
    public bool IsSuperAimOn { get; private set; }

    /// <summary>No shot, throw or swap is under way: the launcher may throw.</summary>
    public bool IsFree => !IsShooting && !IsThrowing && !IsSwapping;

    /// <summary>A booster waits for the shot and the swap under way.</summary>
    public bool RefusesBoosters => IsShooting || IsSwapping;

    /// <summary>A new level: no aim held, super aim off.</summary>
    public void StartLevel() => IsAiming = IsSuperAimOn = false;

    public void BeginAim(bool showLine)
    {
        IsAiming = true;
        ShowsAimLine = showLine;
    }

    public void ShowAimLine(bool shown) => ShowsAimLine = shown;

    public void HideAimLine() => ShowsAimLine = false;

    public void EndAim()
    {
        IsAiming = false;
        ShowsAimLine = false;
    }

    public void BeginThrow() => IsThrowing = true;

    public void EndThrow() => IsThrowing = false;

    public void Fire() => IsShooting = true;

    public void Settle() => IsShooting = false;

    /// <summary>A hint holds the input as a shot does; false when a shot holds it already, which then keeps its own end.</summary>
    public bool TryHoldForHint()
    {
        if (IsShooting) return false;
        IsShooting = true;
        return true;
    }

    /// <summary>Starts a swap; false while one runs.</summary>
    public bool TryBeginSwap()
    {
        if (IsSwapping) return false;
        IsSwapping = true;
        return true;
    }

    public void EndSwap() => IsSwapping = false;

    /// <summary>Super aim goes on for the rest of the level; false when it is on already.</summary>
    public bool TryTurnOnSuperAim()
    {
        if (IsSuperAimOn) return false;
        IsSuperAimOn = true;
        return true;
    }
}
