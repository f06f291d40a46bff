namespace Longshot.Engine;

/// <summary>A scene load in progress; routines can yield it to wait for the load to finish.</summary>
public sealed class SceneLoad : IYieldInstruction
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    /// <summary>0 until the scene is built, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>When false the load waits, built but not yet active, until it is set true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoad>? Completed;

    bool IYieldInstruction.KeepWaiting(World world) => !IsDone;

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
