using GrovePop.Art;
using GrovePop.Art.Effects;

namespace GrovePop.Features.Effects;

/// <summary>
/// Plays an effect look on its object: every frame the look is sampled at the time since the object was
/// last shown, and each particle is shown by a child sprite, made once and reused. A pooled effect
/// restarts each time it is handed out.
/// </summary>
public sealed class EffectPlayer : Behaviour
{
    private readonly List<EffectParticle> _particles = new();
    private readonly List<SpriteRenderer> _sprites = new();
    private float _shownAt;

    public EffectLook? Look { get; private set; }

    /// <summary>Where its particles draw; an effect that flies to the interface is drawn above it.</summary>
    public string SortingLayer { get; set; } = SortingLayers.Effect;

    /// <summary>The template's wiring: the look it plays.</summary>
    public void UseLook(EffectLook look) => Look = look;

    /// <summary>Seconds since the effect was last shown.</summary>
    public float Elapsed => Time.Now - _shownAt;

    protected override void OnEnable()
    {
        _shownAt = Time.Now;
        Show();
    }

    protected override void Update() => Show();

    private void Show()
    {
        var atlas = Resources.Atlas;
        if (Look == null || atlas == null) return;
        // Asked every frame, so a change of the bubble palette shows at once, even mid-burst.
        EffectLooks.InPalette(Look, BubbleColours.ShownBy(atlas)).Sample(Elapsed, _particles);
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            var renderer = SpriteAt(i);
            var t = renderer.Transform;
            t.LocalPosition = new Vector3(p.Position, 0);
            t.LocalEulerAngles = new Vector3(0, 0, p.Rotation);
            t.LocalScale = new Vector3(p.Scale, 1);
            renderer.Sprite = atlas.Find(p.Sprite);
            renderer.Color = p.Tint;
            renderer.Opacity = p.Opacity;
            renderer.SortingLayer = SortingLayer;
            renderer.Visible = true;
        }
        for (var i = _particles.Count; i < _sprites.Count; i++) _sprites[i].Visible = false;
    }

    private SpriteRenderer SpriteAt(int index)
    {
        while (_sprites.Count <= index) _sprites.Add(new SceneObject("particle", Owner).AddComponent<SpriteRenderer>());
        return _sprites[index];
    }
}
