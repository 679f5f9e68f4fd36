namespace Engine.Services;

/// <summary>A persistent store of integer settings by key.</summary>
public interface IStoredSettings
{
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool HasKey(string key);

    /// <summary>Writes pending changes to their backing store.</summary>
    void Flush();
}
