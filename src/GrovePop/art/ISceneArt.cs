namespace GrovePop.Art;

/// <summary>A window's store of the pictures on the GPU, which the loading screen tells of the scene it opens next.</summary>
public interface ISceneArt
{
    /// <summary>Starts painting, on other cores, the pictures <paramref name="sceneName"/> draws and no page holds yet; returns at once.</summary>
    void Prepare(string sceneName);
}
