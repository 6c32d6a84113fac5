using GrovePop.Engine;

namespace GrovePop;

/// <summary>Operations that an animation's events call on their object: stop animating, or go.</summary>
public sealed class DisableAnimator : Behaviour
{
    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    public void disableAnimator()
    {
        if (_animator is { Enabled: true }) _animator.Enabled = false;
    }

    public void Suicide() => SceneObject.Destroy(Owner, 0.1f);
}
