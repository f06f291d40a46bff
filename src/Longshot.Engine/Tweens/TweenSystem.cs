using System.Numerics;

namespace Longshot.Engine.Tweens;

/// <summary>
/// Makes and plays the world's tweens, after the components' updates of each frame. Transform tweens
/// are known by their transform, fades by what they fade; any tween may be given another target.
/// A tween whose target object is destroyed stops quietly.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    private readonly List<Tween> _tweens = [];
    private int _shakes;

    public TweenSystem(World world) => World = world;

    public World World { get; }

    /// <summary>Tweens playing or waiting for their delay, sequences counted once.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive && tween.Parent is null)
                    count++;
            }

            return count;
        }
    }

    public Tween Move(Transform transform, Vector3 to, float duration) =>
        Vector(transform, duration, () => transform.Position, v => transform.Position = v, to);

    public Tween MoveX(Transform transform, float to, float duration) =>
        Axis(transform, duration, () => transform.Position.X, x => transform.Position = transform.Position with { X = x }, to);

    public Tween MoveY(Transform transform, float to, float duration) =>
        Axis(transform, duration, () => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, to);

    public Tween MoveZ(Transform transform, float to, float duration) =>
        Axis(transform, duration, () => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, to);

    public Tween LocalMove(Transform transform, Vector3 to, float duration) =>
        Vector(transform, duration, () => transform.LocalPosition, v => transform.LocalPosition = v, to);

    public Tween LocalMoveX(Transform transform, float to, float duration) =>
        Axis(transform, duration, () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, to);

    public Tween LocalMoveY(Transform transform, float to, float duration) =>
        Axis(transform, duration, () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, to);

    public Tween LocalMoveZ(Transform transform, float to, float duration) =>
        Axis(transform, duration, () => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, to);

    /// <summary>Tweens the local scale.</summary>
    public Tween Scale(Transform transform, Vector3 to, float duration) =>
        Vector(transform, duration, () => transform.LocalScale, v => transform.LocalScale = v, to);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>Turns the world rotation to Euler angles in degrees.</summary>
    public Tween Rotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Euler(transform, duration, () => transform.EulerAngles, e => transform.Rotation = MathUtil.FromEulerDegrees(e), eulerDegrees, mode);

    /// <summary>Turns the local rotation to Euler angles in degrees.</summary>
    public Tween LocalRotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Euler(transform, duration, () => transform.LocalEulerAngles, e => transform.LocalRotation = MathUtil.FromEulerDegrees(e), eulerDegrees, mode);

    /// <summary>Tweens the alpha of a canvas group or anything else that fades.</summary>
    public Tween Fade(IFadeable fadeable, float to, float duration) =>
        Add(new ValueTween<float>(this, duration, () => fadeable.Alpha, a => fadeable.Alpha = a, to, LerpFloat), fadeable);

    /// <summary>Tweens a colour read and written through the delegates; give it a target to kill it by.</summary>
    public Tween Color(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Add(new ValueTween<Color>(this, duration, getter, setter, to, LerpColor), null);

    /// <summary>Tweens a colour of <paramref name="target"/> (a graphic, a material), which it is then killed and queried by.</summary>
    public Tween Color(object target, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Add(new ValueTween<Color>(this, duration, getter, setter, to, LerpColor), target);

    /// <summary>Tweens any float read and written through the delegates.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(new ValueTween<float>(this, duration, getter, setter, to, LerpFloat), null);

    /// <summary>Counts a float from one value to another, handing each step to <paramref name="onValue"/>.</summary>
    public Tween Float(float from, float to, float duration, Action<float> onValue) =>
        Add(new ValueTween<float>(this, duration, from, onValue, to, LerpFloat), null);

    /// <summary>Counts an integer from one value to another, rounding each step.</summary>
    public Tween Int(int from, int to, float duration, Action<int> onValue) =>
        Add(new ValueTween<int>(this, duration, from, onValue, to, LerpInt), null);

    /// <summary>
    /// Shakes the local position and returns it to where it began. <paramref name="vibrato"/> is jolts per
    /// second, <paramref name="randomness"/> how far (0 to 180 degrees) each jolt may stray from straight
    /// back; the same seed always shakes the same way. Without a seed the world's shake count is used.
    /// </summary>
    public Tween Shake(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        Add(new ShakeTween(this, transform, duration, strength, vibrato, randomness, fadeOut, seed ?? _shakes++), transform);

    public Tween Shake(Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true, int? seed = null) =>
        Shake(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut, seed);

    /// <summary>An empty sequence to append tweens, gaps and callbacks to.</summary>
    public Sequence Sequence() => Add(new Sequence(this), null);

    /// <summary>Kills every tween known by <paramref name="target"/> (an object also by its transform and components, a sequence also by what it plays); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        foreach (var tween in _tweens.ToArray())
        {
            if (tween.IsActive && tween.Parent is null && tween.Matches(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var tween in _tweens.ToArray())
        {
            if (tween.Parent is null)
                tween.Kill(complete);
        }
    }

    /// <summary>Whether a tween known by <paramref name="target"/> is playing or waiting for its delay.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && tween.Parent is null && tween.Matches(target))
                return true;
        }

        return false;
    }

    void IWorldSystem.Update(World world)
    {
        float scaled = world.Time.DeltaTime;
        float real = world.Time.UnscaledDeltaTime;
        // Tweens made by callbacks during this walk join at the end and first play next frame.
        int count = _tweens.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent is null)
                tween.Advance(tween.IsRealTime ? real : scaled);
            anyDone |= !tween.IsActive || tween.Parent is not null;
        }

        if (anyDone)
            _tweens.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }

    void IWorldSystem.Shutdown(World world) => _tweens.Clear();

    private static float LerpFloat(float a, float b, float t) => a + (b - a) * t;

    private static int LerpInt(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);

    private static Vector3 LerpVector(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    private static Color LerpColor(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private Tween Vector(Transform transform, float duration, Func<Vector3> getter, Action<Vector3> setter, Vector3 to) =>
        Add(new ValueTween<Vector3>(this, duration, getter, setter, to, LerpVector), transform);

    private Tween Axis(Transform transform, float duration, Func<float> getter, Action<float> setter, float to) =>
        Add(new ValueTween<float>(this, duration, getter, setter, to, LerpFloat), transform);

    private Tween Euler(Transform transform, float duration, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, RotateMode mode)
    {
        Func<Vector3, Vector3>? shortest = mode == RotateMode.Shortest
            ? from => new Vector3(
                from.X + MathUtil.DeltaAngle(from.X, to.X),
                from.Y + MathUtil.DeltaAngle(from.Y, to.Y),
                from.Z + MathUtil.DeltaAngle(from.Z, to.Z))
            : null;
        return Add(new ValueTween<Vector3>(this, duration, getter, setter, to, LerpVector, shortest), transform);
    }

    private T Add<T>(T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        _tweens.Add(tween);
        return tween;
    }
}
