namespace Longshot.Engine.Animation;

/// <summary>A clip being played: its running time and the events that time passes.</summary>
internal sealed class ClipPlayback
{
    // A frame cannot fire one event more often than this, however long the frame or short the clip.
    private const int MaxRepeatsPerFrame = 8;

    private bool _fresh = true;

    public ClipPlayback(AnimationClip? clip, bool loop, float speed, float startTime = 0f)
    {
        Clip = clip;
        Loop = loop;
        Speed = speed;
        Time = startTime;
    }

    public AnimationClip? Clip { get; }

    public bool Loop { get; }

    public float Speed { get; set; }

    /// <summary>Seconds since the clip started, counting every loop.</summary>
    public float Time { get; set; }

    /// <summary>Seconds of one pass; a clip without length counts as one second so that time still advances.</summary>
    public float Length => Clip is { Length: > 0f } clip ? clip.Length : 1f;

    /// <summary>Passes completed plus the fraction of the current one; keeps growing on a loop.</summary>
    public float NormalizedTime => Time / Length;

    /// <summary>Time into the clip at which to sample the pose.</summary>
    public float SampleTime
    {
        get
        {
            if (!Loop)
                return Math.Clamp(Time, 0f, Length);
            float wrapped = Time % Length;
            return wrapped < 0f ? wrapped + Length : wrapped;
        }
    }

    /// <summary>True once a clip that does not loop has played to its end.</summary>
    public bool IsFinished => !Loop && Time >= Length;

    /// <summary>Moves on by <paramref name="seconds"/> of clip time, adding the events passed on the way.</summary>
    public void Advance(float seconds, List<AnimationEvent>? fired)
    {
        float from = Time;
        Time += seconds * Speed;
        bool includeStart = _fresh;
        _fresh = false;
        if (fired is null || Clip is null || Clip.Events.Count == 0 || Time < from)
            return;

        float to = Loop ? Time : MathF.Min(Time, Length);
        if (!Loop && from >= Length && !includeStart)
            return;
        foreach (var animationEvent in Clip.Events)
        {
            if (!Loop)
            {
                if ((animationEvent.Time > from || (includeStart && animationEvent.Time >= from)) && animationEvent.Time <= to)
                    fired.Add(animationEvent);
                continue;
            }

            float length = Length;
            // Count the passes k at which the event time e + k * length falls within (from, to].
            float offsetFrom = from - animationEvent.Time;
            int first = (int)MathF.Floor(offsetFrom / length) + 1;
            if (includeStart && offsetFrom <= 0f && offsetFrom > -1e-6f)
                first = 0;
            int last = (int)MathF.Floor((to - animationEvent.Time) / length);
            first = Math.Max(first, 0);
            int repeats = Math.Min(last - first + 1, MaxRepeatsPerFrame);
            for (int k = 0; k < repeats; k++)
                fired.Add(animationEvent);
        }
    }
}
