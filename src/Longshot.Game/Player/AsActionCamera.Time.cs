using Longshot.Engine;

namespace Longshot.Game.Player;

public sealed partial class AsActionCamera
{
    /// <summary>Eases the time scale to <paramref name="timescale"/> for <paramref name="slowduration"/> real seconds.</summary>
    public void Slowmotion(float timescale, float slowduration)
    {
        timeScaleTarget = timescale;
        SlowTimeDuration = slowduration;
        slowtimeTemp = Now;
        timeSetByASK = true;
    }

    /// <summary>As <see cref="Slowmotion"/>, unless that scale is already the target.</summary>
    public void SlowmotionOnce(float timescale, float slowduration)
    {
        if (timeScaleTarget != timescale)
            Slowmotion(timescale, slowduration);
    }

    /// <summary>As <see cref="Slowmotion"/>, with the scale taken at once.</summary>
    public void SlowmotionNow(float timescale, float slowduration)
    {
        Slowmotion(timescale, slowduration);
        ApplyTimeScale(timescale);
    }

    public void TimeSet(float scale)
    {
        timeScaleTarget = scale;
        timeSetByASK = true;
    }

    public void TimeSetNow(float scale)
    {
        TimeSet(scale);
        ApplyTimeScale(scale);
    }

    /// <summary>Normal speed now, and as the target.</summary>
    public void ClearTime()
    {
        ApplyTimeScale(1f);
        timeScaleTarget = 1f;
    }

    protected override void Update()
    {
        if (timeSetByASK || !HaveAnotherTimeSytem)
            UpdateTimeScale();

        // The window holds only while the action runs: a miss or the game clearing the action hands
        // the touch back at once instead of at the window's end.
        if (InAction)
        {
            if (Now < timeTemp + TimeDuration)
                disableTouch = true;
            else
                ClearTarget();
        }

        if (cameraTemp)
            KeepOtherCamerasOff();
        // The light is on exactly while this camera films, so what the bullet camera frames is lit.
        if (SpotLight is not null)
            SpotLight.Enabled = MainCamera is { Enabled: true };
    }

    private void UpdateTimeScale()
    {
        float eased = MathUtil.Lerp(Time.TimeScale, timeScaleTarget, Time.UnscaledDeltaTime * 30f);
        ApplyTimeScale(eased);

        if (Now < slowtimeTemp + SlowTimeDuration)
        {
            SetSettingsButton(false);
            return;
        }

        timeSetByASK = false;
        timeScaleTarget = IsGamePaused() ? 0f : 1f;
        SetSettingsButton(true);
    }

    // The physics step shrinks with the scale, so a slow-motion bullet still gets a step per frame.
    // A frozen clock runs no steps at all, so it keeps the full step: shrunk to nothing, it would
    // outlast the pause and flood the first frames after it with physics steps.
    private void ApplyTimeScale(float scale)
    {
        Time.TimeScale = scale;
        Time.FixedDeltaTime = Time.TimeScale > 0f ? initialFixedTimeStep * Time.TimeScale : initialFixedTimeStep;
    }
}
