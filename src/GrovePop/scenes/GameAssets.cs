using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// The pictures and sounds made by code, once per run and on first use: the atlas is painted and the sounds
/// synthesized side by side, and the atlas becomes the resource store's.
/// </summary>
public static class GameAssets
{
    private static readonly object Gate = new();
    private static SpriteAtlas? _atlas;
    private static SoundBank? _sounds;

    public static SpriteAtlas Atlas
    {
        get
        {
            EnsureMade();
            return _atlas!;
        }
    }

    public static SoundBank Sounds
    {
        get
        {
            EnsureMade();
            return _sounds!;
        }
    }

    public static void EnsureMade()
    {
        lock (Gate)
        {
            if (_atlas != null && _sounds != null) return;
            var sounds = Task.Run(SoundBank.Synthesize);
            _atlas ??= ArtBook.Paint();
            _sounds ??= sounds.GetAwaiter().GetResult();
            Resources.Atlas = _atlas;
        }
    }

    /// <summary>A sprite the game's own code names, from the resource store's atlas; a missing one is logged once and draws nothing.</summary>
    public static Sprite? Sprite(string name)
    {
        EnsureMade();
        var sprite = Resources.Atlas?.Find(name);
        if (sprite == null) MissingSprites.Report(name);
        return sprite;
    }
}
