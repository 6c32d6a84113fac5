using GrovePop.Engine;

namespace GrovePop;

/// <summary>Lets an animation recolour a world text by animating <see cref="color"/>.</summary>
public sealed class MeshAnimationAdapter : Behaviour
{
    public Color color = Color.White;
    private TextRenderer? _mesh;

    protected override void Start()
    {
        _mesh = GetComponent<TextRenderer>();
        if (_mesh != null) color = _mesh.Color;
    }

    protected override void Update()
    {
        if (_mesh != null && _mesh.Color != color) _mesh.Color = color;
    }
}
