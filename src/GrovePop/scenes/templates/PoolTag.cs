namespace GrovePop;

/// <summary>The pool's tag on a sprite or effect object: what it shows and whether it is handed out.</summary>
public sealed class PoolTag : Component
{
    /// <summary>The sprite id or animation id shown; -1 until the pool sets it.</summary>
    public int ShownId = -1;

    public bool IsHandedOut;

    /// <summary>Gives the object back to the pool: hidden, and free to be handed out again.</summary>
    public static void GiveBack(SceneObject obj)
    {
        obj.SetActive(false);
        var tag = obj.GetComponent<PoolTag>();
        if (tag != null) tag.IsHandedOut = false;
    }
}
