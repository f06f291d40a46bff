namespace Longshot.Engine.Animation;

/// <summary>What a layer of an animator is playing.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>Whether the state has this name.</summary>
    public bool IsName(string name) => name == Name;
}
