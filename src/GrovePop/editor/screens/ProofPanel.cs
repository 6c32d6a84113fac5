/*
 * Shows one proof at a time, from Start until it is cancelled, applied or closed. Start stores the
 * proof and opens the popup; Tick then has to be called each frame, because it polls the proof and
 * repaints. Whether the proof has a report yet decides everything on screen: without one there is
 * progress and Cancel, with one there is the summary, Close and, if stars are proposed, Apply.
 * Each way out ends in Hide, which closes the popup and drops the proof together.
 */
using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Menus;
using GrovePop.Texts;

namespace GrovePop.Editor.Screens;

/// <summary>
/// The prove step on screen, in the game's own wooden popup: a progress bar while the autoplay runs play, Cancel; then what they found and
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
    /// <summary>
    /// Null while the popup is closed; Show relies on it being set.
    /// </summary>
    private LevelProof? _proof;
    private readonly Action<int[]> _applyStars;

    /// <summary>
    /// Shared by the three buttons. Cancel can sit between the other two because it is never
    /// visible together with them.
    /// </summary>
    private const float ButtonsY = -150;

    public ProofPanel(SceneObject canvas, Action<int[]> applyStars)
    {
        _applyStars = applyStars;
        _root = UiKit.Backdrop("Proof", canvas).Owner;
        var size = MenuStyle.TallPanel;
        var image = UiKit.Image("Panel", _root, SpriteNames.EditorProvePanel, size, Vector2.Zero);
        image.RaycastTarget = true;
        var panel = image.Owner;
        MenuTemplates.Title(panel, size, Wording.Of("editor.prove"));
        UiKit.Label("Ask", panel, Wording.Of("proof.ask"), MenuStyle.SmallSize, new Vector2(330, 30), new Vector2(0, 126), MenuStyle.SoftInk);
        UiKit.Image("BarBack", panel, SpriteNames.EditorPanel, new Vector2(300, 22), new Vector2(0, 88), new Color(0x7A, 0x47, 0x22, 0x90));
        _bar = UiKit.Image("Bar", panel, SpriteNames.EditorPanel, new Vector2(300, 22), new Vector2(0, 88), new Color(0x5B, 0xB8, 0x3A));
        // The bar lies exactly over its backing, so the part not yet filled shows the darker strip
        // beneath.
        _bar.FillDirection = FillDirection.LeftToRight;
        _text = UiKit.Label("Report", panel, "", 19, new Vector2(320, 170), new Vector2(0, -12), MenuStyle.Ink);
        var button = MenuStyle.WideButton * 0.75f;
        _cancel = UiKit.LabelledButton("Cancel", panel, SpriteNames.ButtonRed, Wording.Of("common.cancel"), button, new Vector2(0, ButtonsY), Cancel);
        _apply = UiKit.LabelledButton("Apply", panel, SpriteNames.ButtonGreen, Wording.Of("proof.apply"), button, new Vector2(-84, ButtonsY), Apply);
        _close = UiKit.LabelledButton("Close", panel, SpriteNames.ButtonBlue, Wording.Of("common.close"), button, new Vector2(84, ButtonsY), Hide);
        _root.SetActive(false);
    }

    public bool IsOpen => _root.ActiveSelf;

    public LevelProof? Proof => _proof;

    /// <summary>
    /// Paints at once, so the popup does not open with the previous proof's text and buttons.
    /// </summary>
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
            // Both branches have cleared _proof, so going on to Poll or Show would hit a null.
            return;
        }
        // Poll comes first so that Report is read after it. The warning needs Poll to return true
        // on this tick as well as a failure in the report; the repaint below happens either way.
        if (_proof.Poll() && _proof.Report is { Failure: { } why }) Log.Warning("A level proof run broke off: " + why);
        Show();
    }

    private void Show()
    {
        var proof = _proof!;
        var report = proof.Report;
        // No runs counts as a full bar and avoids dividing zero by zero. The cast keeps the
        // fraction: 3 of 8 gives 0.375, where integer division would give 0.
        _bar.FillAmount = proof.Runs == 0 ? 1 : (float)proof.Finished / proof.Runs;
        _cancel.Owner.SetActive(report == null);
        _close.Owner.SetActive(report != null);
        // Hidden both while the runs play and when the finished report proposes no stars.
        _apply.Owner.SetActive(report?.ProposedStars != null);
        var texts = _root.Scene.Services.Get<GameTexts>();
        // A finished report shows its summary, with the proposed scores on a further line, joined
        // by slashes, only when there are any.
        _text.Text = report == null
            ? texts.Format("proof.running", ("done", proof.Finished), ("runs", proof.Runs))
            : report.Summary(texts) + (report.ProposedStars is { } stars
                ? "\n" + texts.Format("proof.proposed", ("stars", string.Join(" / ", stars.Select(star => texts.Number(star))))) : "");
    }

    private void Cancel()
    {
        // Must come before Hide, which clears _proof and would turn this call into a no-op.
        _proof?.Cancel();
        Hide();
    }

    private void Apply()
    {
        // The callback runs while the popup is still open, and Hide follows whatever it did, so a
        // proof started from inside it would be closed at once.
        if (_proof?.Report?.ProposedStars is { } stars) _applyStars(stars);
        Hide();
    }

    private void Hide()
    {
        _root.SetActive(false);
        _proof = null;
    }
}
