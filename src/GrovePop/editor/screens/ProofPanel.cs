using GrovePop.Art;
using GrovePop.Builders.Templates;

namespace GrovePop.Editor.Screens;

/// <summary>
/// The prove step on screen: a progress bar while the autoplay runs play, Cancel; then what they found and
/// the star scores they propose, with Apply to take them.
/// </summary>
public sealed class ProofPanel
{
    private readonly SceneObject _root;
    private readonly UiText _text;
    private readonly UiImage _bar;
    private readonly Button _cancel;
    private readonly Button _apply;
    private readonly Button _close;
    private LevelProof? _proof;
    private readonly Action<int[]> _applyStars;

    public ProofPanel(SceneObject canvas, Action<int[]> applyStars)
    {
        _applyStars = applyStars;
        _root = UiKit.Backdrop("Proof", canvas).Owner;
        var panel = EditorUi.Panel(_root, "Panel", new Vector2(420, 280), Vector2.Zero, EditorUi.PanelTint).Owner;
        UiKit.Label("Title", panel, "Prove", 26, new Vector2(360, 36), new Vector2(0, 105), MenuStyle.Gold, MenuStyle.TitleOutline);
        UiKit.Image("BarBack", panel, SpriteNames.EditorPanel, new Vector2(340, 22), new Vector2(0, 60), new Color(0, 0, 0, 0x80));
        _bar = UiKit.Image("Bar", panel, SpriteNames.EditorPanel, new Vector2(340, 22), new Vector2(0, 60), EditorUi.Fine);
        _bar.FillDirection = FillDirection.LeftToRight;
        _text = UiKit.Label("Report", panel, "", 17, new Vector2(380, 110), new Vector2(0, -10), EditorUi.Text, MenuStyle.TitleOutline);
        _cancel = EditorUi.Button(panel, "Cancel", new Vector2(0, -100), Cancel, 130, SpriteNames.ButtonRed);
        _apply = EditorUi.Button(panel, "Apply", new Vector2(-80, -100), Apply, 130, SpriteNames.ButtonGreen);
        _close = EditorUi.Button(panel, "Close", new Vector2(80, -100), Hide, 130);
        _root.SetActive(false);
    }

    public bool IsOpen => _root.ActiveSelf;

    public LevelProof? Proof => _proof;

    public void Start(LevelProof proof)
    {
        _proof = proof;
        _root.SetActive(true);
        Show();
    }

    /// <summary>Frame tick: takes the runs that have finished and shows how far the proof is.</summary>
    public void Tick()
    {
        if (_proof == null) return;
        if (Input.BackPressed)
        {
            if (_proof.Report == null) Cancel();
            else Hide();
            return;
        }
        if (_proof.Poll() && _proof.Report is { Failure: { } why }) Log.Warning("A level proof run broke off: " + why);
        Show();
    }

    private void Show()
    {
        var proof = _proof!;
        var report = proof.Report;
        _bar.FillAmount = proof.Runs == 0 ? 1 : (float)proof.Finished / proof.Runs;
        _cancel.Owner.SetActive(report == null);
        _close.Owner.SetActive(report != null);
        _apply.Owner.SetActive(report?.ProposedStars != null);
        _text.Text = report == null
            ? $"The autoplay player plays the board: {proof.Finished} of {proof.Runs} runs done."
            : report.Summary() + (report.ProposedStars is { } stars ? $"\nProposed stars: {string.Join(" / ", stars)}" : "");
    }

    private void Cancel()
    {
        _proof?.Cancel();
        Hide();
    }

    private void Apply()
    {
        if (_proof?.Report?.ProposedStars is { } stars) _applyStars(stars);
        Hide();
    }

    private void Hide()
    {
        _root.SetActive(false);
        _proof = null;
    }
}
