namespace Longshot.Engine.Animation;

/// <summary>What a layer of an animator is playing.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>Matches the state's name or its full name "Base Layer.Name".</summary>
    public bool IsName(string name) => name == Name || name == "Base Layer." + Name;
}
