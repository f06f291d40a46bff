namespace Longshot.Engine;

/// <summary>Small typed values under text keys that survive a restart (integers, floats, texts).</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes pending changes to disk (stores without a file do nothing).</summary>
    void Save();

    /// <summary>
    /// Something the player must not lose happened (progress made, something earned or spent): the
    /// changes are written at the end of this frame, however soon after the last write.
    /// </summary>
    void Checkpoint()
    {
    }

    /// <summary>
    /// Called by the world at every frame boundary with the real time: writes a checkpoint, and other
    /// changes no oftener than a few times a second, so a burst of changes is one write.
    /// </summary>
    void FrameEnded(float realTime)
    {
    }
}
