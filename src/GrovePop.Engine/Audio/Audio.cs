namespace GrovePop.Engine;

/// <summary>The audio service the game plays through; the host replaces the silent default at start-up.</summary>
public static class Audio
{
    private static AudioService _service = new(new SilentAudioBackend());

    public static AudioService Service
    {
        get => _service;
        set => _service = value ?? throw new ArgumentNullException(nameof(value));
    }
}
