namespace GrovePop.Engine;

/// <summary>Named 32-bit integers that outlive a run.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void DeleteAll();
}
