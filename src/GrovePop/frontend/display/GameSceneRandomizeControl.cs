using GrovePop.Engine;

namespace GrovePop;

/// <summary>Gives the level scene one of its three backgrounds at random when it is created.</summary>
public sealed class GameSceneRandomizeControl : Behaviour
{
    public SpriteRenderer? Bg;

    protected override void Awake()
    {
        var picture = GameAssets.Sprite("BG/" + Rand.Range(1, 4));
        if (picture == null || Bg == null) return;
        Bg.Sprite = picture;
        Bg.Color = Color.White;
    }
}
