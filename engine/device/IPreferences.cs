namespace Vorl.Engine;

/// <summary>Small values that outlive the run. Changes reach the disk in batches, and at once with <see cref="Save"/>.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    string GetString(string key, string fallback = "");

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>The app calls it every frame; starts a batch when one is due.</summary>
    void Advance(double seconds);

    /// <summary>Writes what has changed and waits for the disk. A failure is logged and tried again with the next batch.</summary>
    void Save();
}
