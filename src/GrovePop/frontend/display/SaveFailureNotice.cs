using System.Collections;
using GrovePop.Texts;

namespace GrovePop.Frontend.Display;

/// <summary>
/// Tells the player, once a run, that their progress is not being saved (a data folder that is read-only or
/// full): a notice over every screen for a few seconds, naming the folder. The log has the system's reason.
/// Made once at start-up and kept across scenes.
/// </summary>
public sealed class SaveFailureNotice : Behaviour
{
    public const float ShownSeconds = 8f;
    public const string Heading = "Progress is not being saved";

    private ISettingsStore? _store;
    private SceneObject? _panel;
    private UiText? _label;
    private bool _shown;

    public bool IsShown => _panel is { ActiveSelf: true };

    public string Text => _label?.Text ?? "";

    /// <param name="panel">shown while the notice is</param>
    /// <param name="label">the notice's words, on the panel</param>
    public void UsePanel(SceneObject panel, UiText label)
    {
        _panel = panel;
        _label = label;
    }

    protected override void Start()
    {
        _store = Services.Find<ISettingsStore>();
        _panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (_shown || _store?.SaveFailure is not { } folder || _panel == null || _label == null) return;
        _shown = true;
        _label.Text = Services.Get<GameTexts>().Format("save_failure.notice", ("folder", folder));
        Log.Info($"{Heading}: the player is told ({folder}).");
        StartRoutine(ShowFor(_panel));
    }

    private static IEnumerator ShowFor(SceneObject panel)
    {
        panel.SetActive(true);
        yield return Wait.Seconds(ShownSeconds);
        panel.SetActive(false);
    }
}
