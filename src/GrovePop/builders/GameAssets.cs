using GrovePop.Art;
using GrovePop.Frontend.Scenes;
using GrovePop.Sound;

namespace GrovePop.Builders;

/// <summary>
/// The pictures and sounds made by code, once per run. A window starts making them early
/// (<see cref="StartMaking"/>, from Main, while the window and GL start): the sounds, and the pictures of the
/// loading and home screens; other pictures are painted when a scene first needs them. <see cref="EnsureMade"/>
/// waits for that and makes the atlas the resource store's. A run without a window never paints: its sprites
/// come from an atlas laid out like the painted one, with no pixels.
/// </summary>
public static class GameAssets
{
    private static readonly object Gate = new();
    private static Task<SpriteAtlas>? _atlas;
    private static Task<SoundBank>? _sounds;

    public static SpriteAtlas Atlas => Started().Atlas.GetAwaiter().GetResult();

    public static SoundBank Sounds => Started().Sounds.GetAwaiter().GetResult();

    /// <summary>Starts painting the atlas and synthesizing the sounds on other cores; returns at once.</summary>
    public static void StartMaking() => Started();

    /// <summary>Waits for the pictures and sounds, and puts the painted atlas in the resource store.</summary>
    public static void EnsureMade()
    {
        var (atlas, sounds) = Started();
        sounds.GetAwaiter().GetResult();
        Resources.Atlas = atlas.GetAwaiter().GetResult();
    }

    private static SpriteAtlas PaintFirstScreens()
    {
        var atlas = ArtBook.OnDemand();
        var first = SceneArtSets.For(SceneNames.Loading).Union(SceneArtSets.For(SceneNames.Home)).ToHashSet();
        Parallel.ForEach(atlas.Pages.Where(page => first.Contains(page.Set)), page => page.EnsurePainted());
        return atlas;
    }

    private static (Task<SpriteAtlas> Atlas, Task<SoundBank> Sounds) Started()
    {
        lock (Gate)
        {
            _sounds ??= Task.Run(SoundBank.Synthesize);
            _atlas ??= Task.Run(PaintFirstScreens);
            return (_atlas, _sounds);
        }
    }
}
