namespace GrovePop;

/// <summary>
/// Plays an effect look on its object: the look is sampled every frame at the time since the object was
/// last shown, and each particle is drawn as one sprite. A pooled effect restarts each time it is handed out.
/// </summary>
public sealed class EffectPlayer : Behaviour, IDrawContributor
{
    private readonly List<EffectParticle> _particles = new();
    private float _shownAt;

    public EffectLook? Look;
    public string SortingLayer = SortingLayers.Effect;
    public int SortingOrder;

    /// <summary>Seconds since the effect was last shown.</summary>
    public float Elapsed => Time.Now - _shownAt;

    protected override void OnEnable() => _shownAt = Time.Now;

    public void AddDrawItems(DrawList list, DrawPose pose, float opacity)
    {
        var atlas = Resources.Atlas;
        if (Look == null || atlas == null || !IsActiveAndEnabled) return;
        Look.Sample(Elapsed, _particles);
        foreach (var p in _particles)
        {
            var sprite = atlas.Find(p.Sprite);
            if (sprite == null) continue;
            var at = new DrawPose(pose.Apply(p.Position), pose.Rotation + p.Rotation, pose.Scale * p.Scale);
            list.AddSprite(this, sprite, at, sprite.WorldSize, p.Tint, p.Opacity * opacity, SortingLayer, SortingOrder);
        }
    }
}
