using GrovePop.Art;

namespace GrovePop.Frontend.Display;

/// <summary>Gives the level scene one of its three backgrounds at random when it is created.</summary>
public sealed class GameSceneRandomizeControl : Behaviour
{
    private SpriteRenderer? _background;

    /// <summary>The builder's wiring, before the scene starts: the renderer that takes the picture.</summary>
    public void UseRenderer(SpriteRenderer background) => _background = background;

    protected override void Awake()
    {
        var picture = GameSprites.Sprite("BG/" + Rand.Range(1, 4));
        if (picture == null || _background == null) return;
        _background.Sprite = picture;
        _background.Color = Color.White;
    }
}
