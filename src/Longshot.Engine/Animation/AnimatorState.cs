namespace Longshot.Engine.Animation;

/// <summary>A named state of a controller: the clip it plays, how fast, whether it loops, and where it may go next.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
        Loop = clip?.Loop ?? false;
    }

    public string Name { get; }

    /// <summary>The pose source; a state without a clip holds the rest pose.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Tested in the order added, after the controller's any-state transitions.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0f)
    {
        var transition = new AnimatorTransition(destination) { Duration = MathF.Max(0f, duration) };
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
