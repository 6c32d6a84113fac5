namespace GrovePop.Board;

/// <summary>The pool's tag on a sprite or effect object: what it shows and whether it is handed out.</summary>
public sealed class PoolTag : Component
{
    /// <summary>The sprite id or animation id shown; -1 until the pool sets it.</summary>
    public int ShownId { get; private set; } = -1;

    public bool IsHandedOut { get; private set; }

    /// <summary>The pool hands the object out again.</summary>
    public void HandOut() => IsHandedOut = true;

    /// <summary>The pool hands out a new object, which shows <paramref name="shownId"/> for good.</summary>
    public void HandOut(int shownId)
    {
        ShownId = shownId;
        IsHandedOut = true;
    }

    /// <summary>The object is back, free to be handed out again.</summary>
    public void Free() => IsHandedOut = false;

    /// <summary>Gives the object back to the pool: hidden, and free to be handed out again.</summary>
    public static void GiveBack(SceneObject obj)
    {
        obj.SetActive(false);
        var tag = obj.GetComponent<PoolTag>();
        tag?.Free();
    }
}
