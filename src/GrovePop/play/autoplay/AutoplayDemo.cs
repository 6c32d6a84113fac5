using System.Collections;
using GrovePop.Level;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// The window's demo mode: the autoplay player plays the level on screen through the level's own touch
/// handling, so the aim line swings to each shot before it goes, until the player presses a key or clicks
/// during play; from then on the player plays. <see cref="Install"/> is called once at start-up; the mode then puts
/// one demo into every level scene that opens, until the player takes over.
/// </summary>
public sealed class AutoplayDemo : Behaviour
{
    /// <summary>Seconds the board is shown settled before the next shot is aimed.</summary>
    public const float Pause = 0.35f;

    /// <summary>Frame ticks the aim line takes to swing from straight up to the chosen angle, then rests.</summary>
    public const int SwingTicks = 18;

    public const float Rest = 0.25f;

    private AutoplayDemoMode _mode = null!;
    private bool _aiming;

    /// <summary>Turns the demo mode on for the levels opened from now on.</summary>
    public static AutoplayDemoMode Install(SceneManager scenes) => new(scenes);

    internal void Attach(AutoplayDemoMode mode) => _mode = mode;

    private GameplayController? Controller => Services.Find<GameplayController>();

    protected override void Start() => StartRoutine(Play());

    protected override void Update()
    {
        // Keys and clicks on the menus of a level that is over lead on to the next level, which the demo plays too.
        if (!_mode.IsOn || Controller is { Outcome: not LevelOutcome.None } || !PlayerTookOver()) return;
        _mode.HandBack();
        StopAllRoutines();
        // A demo aim left hanging would fire on the player's next release: put the line back at rest.
        if (_aiming && Controller is { } c && !Input.GetMouseButton(0)) c.TouchEnded(c.WaitingPosition.Position);
        _aiming = false;
    }

    private static bool PlayerTookOver() =>
        Input.GetMouseButtonDown(0) || Input.AnyKeyDown || Input.BackPressed || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began);

    private IEnumerator Play()
    {
        var planner = new ShotPlanner();
        var random = new RandomSource(Services.Get<LevelCatalogue>().CurrentLevel);
        while (Controller is { } c && c.Outcome == LevelOutcome.None)
        {
            if (!AutoplayPlayer.IsAimable(c))
            {
                yield return null;
                continue;
            }
            yield return Wait.Seconds(Pause);
            if (!AutoplayPlayer.IsAimable(c)) continue;
            var choice = planner.Choose(PlayStateReader.Read(c, BoosterStock.None), random);
            if (choice is { Swap: true })
            {
                c.TouchBegan(c.WaitingPosition.Position);
                while (c.IsSwapping || !AutoplayPlayer.IsAimable(c))
                {
                    if (c.Outcome != LevelOutcome.None) yield break;
                    yield return null;
                }
            }
            yield return Aim(c, (float)(choice?.Angle ?? ShotInput.RestAngle));
            while (c.IsThrowing) yield return null;
        }
    }

    private IEnumerator Aim(GameplayController c, float angle)
    {
        _aiming = true;
        c.TouchBegan(KeyboardAim.AimPoint(c, ShotInput.RestAngle));
        for (var tick = 1; tick <= SwingTicks; tick++)
        {
            c.TouchMoved(KeyboardAim.AimPoint(c, ShotInput.RestAngle + (angle - ShotInput.RestAngle) * tick / SwingTicks));
            yield return null;
        }
        yield return Wait.Seconds(Rest);
        c.TouchEnded(KeyboardAim.AimPoint(c, angle));
        _aiming = false;
    }
}
