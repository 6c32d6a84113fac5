namespace GrovePop.Engine;

/// <summary>Named 32-bit integers that outlive a run.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void DeleteAll();

    /// <summary>The folder the values cannot be saved in while its writes fail; null while they are saved (and for a store that keeps nothing on disk).</summary>
    string? SaveFailure => null;
}
