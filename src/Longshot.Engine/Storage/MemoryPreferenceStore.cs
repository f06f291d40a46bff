/*
 * Every setter boxes its value into one dictionary shared by the three types and then calls the
 * Changed hook, which a derived store overrides to learn that there is something to write.
 */
namespace Longshot.Engine;

/// <summary>A preference store kept in memory only: the headless default and the base of the file store.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Keys are compared ordinally, so case matters; a key holds one value, whatever its type.
    /// </summary>
    protected Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Nothing is converted: after SetFloat("a", 1f), GetInt("a", 5) returns 5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public void SetFloat(string key, float value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <summary>
    /// Null is replaced so the key still holds a text.
    /// </summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // Removing an absent key reports no change.
        if (Values.Remove(key))
            Changed();
    }

    public void DeleteAll()
    {
        Values.Clear();
        Changed();
    }

    public virtual void Save()
    {
    }

    public virtual void Checkpoint()
    {
    }

    public virtual void FrameEnded(float realTime)
    {
    }

    /// <summary>Called after every change; the file store marks itself dirty here.</summary>
    protected virtual void Changed()
    {
    }

    private void Set(string key, object value)
    {
        // Setting an equal value still counts as a change.
        Values[key] = value;
        Changed();
    }
}
