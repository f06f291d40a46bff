using System.Numerics;

namespace Longshot.Engine.Animation;

/// <summary>
/// Poses the named parts of a model over time: keyed curves on part paths, plus events at clip times.
/// Built by code, for example <c>new AnimationClip("Walk", loop: true).AnimateRotation("LegL", ...)</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;
    private float _keyedLength;

    public AnimationClip(string name, bool loop = false, float? length = null)
    {
        Name = name;
        Loop = loop;
        _length = length;
    }

    public string Name { get; }

    /// <summary>Whether a state or player using this clip repeats it by default.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds; the time of the last key unless set.</summary>
    public float Length
    {
        get => _length ?? _keyedLength;
        set => _length = MathF.Max(0f, value);
    }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Changes whenever curves are added, so animators know to bind again.</summary>
    internal int Version { get; private set; }

    public AnimationClip Animate(string path, string property, AnimationCurve curve)
    {
        _curves.Add(new ClipCurve(path, property, curve));
        _keyedLength = MathF.Max(_keyedLength, curve.Duration);
        Version++;
        return this;
    }

    /// <summary>Keys the part's local position; each key sets x, y and z.</summary>
    public AnimationClip AnimatePosition(string path, Interpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AnimateVector(path, "localPosition", interpolation, keys);

    /// <summary>Keys the part's local rotation as Euler angles in degrees.</summary>
    public AnimationClip AnimateRotation(string path, Interpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AnimateVector(path, "localEulerAngles", interpolation, keys);

    public AnimationClip AnimateScale(string path, Interpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AnimateVector(path, "localScale", interpolation, keys);

    /// <summary>Keys any float: a transform axis or a component's property ("CanvasGroup.Alpha").</summary>
    public AnimationClip AnimateFloat(string path, string property, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        Animate(path, property, new AnimationCurve(interpolation, keys.Select(static k => new Keyframe(k.Time, k.Value))));

    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        _events.Add(new AnimationEvent(time, functionName, argument));
        _keyedLength = MathF.Max(_keyedLength, time);
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public override string ToString() => Name;

    private AnimationClip AnimateVector(string path, string property, Interpolation interpolation, (float Time, Vector3 Value)[] keys)
    {
        Animate(path, property + ".x", new AnimationCurve(interpolation, keys.Select(static k => new Keyframe(k.Time, k.Value.X))));
        Animate(path, property + ".y", new AnimationCurve(interpolation, keys.Select(static k => new Keyframe(k.Time, k.Value.Y))));
        return Animate(path, property + ".z", new AnimationCurve(interpolation, keys.Select(static k => new Keyframe(k.Time, k.Value.Z))));
    }
}
