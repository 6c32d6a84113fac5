namespace GrovePop.Engine;

/// <summary>
/// The settings store the game reads and writes. One per process: the host sets <see cref="Store"/> at
/// start-up, before the first scene; until then it is an in-memory store.
/// </summary>
public static class Settings
{
    private static ISettingsStore _store = new MemorySettingsStore();

    public static ISettingsStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue) => _store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static bool HasKey(string key) => _store.HasKey(key);

    public static void DeleteAll() => _store.DeleteAll();
}
