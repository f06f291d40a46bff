namespace Longshot.Engine;

/// <summary>
/// Steps a world frame by frame: with a fixed frame time in tests and headless runs, with the measured
/// frame time in the window.
/// </summary>
public sealed class GameLoop
{
    public GameLoop(World world, float frameTime = 1f / 60f)
    {
        World = world;
        FrameTime = frameTime;
    }

    public World World { get; }

    /// <summary>Real seconds each <see cref="Step()"/> advances.</summary>
    public float FrameTime { get; set; }

    /// <summary>Frames stepped by this loop.</summary>
    public long Frames { get; private set; }

    /// <summary>Runs one frame of <see cref="FrameTime"/>.</summary>
    public void Step() => Step(FrameTime);

    /// <summary>Runs one frame of the given real seconds.</summary>
    public void Step(float realSeconds)
    {
        World.Frame(realSeconds);
        Frames++;
    }

    public void StepFrames(int count)
    {
        for (int i = 0; i < count && !World.QuitRequested; i++)
            Step();
    }

    /// <summary>Steps frames until <paramref name="realSeconds"/> of real time have passed.</summary>
    public void StepSeconds(float realSeconds) => StepFrames((int)MathF.Round(realSeconds / FrameTime));

    /// <summary>Steps until the condition holds; returns false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 36_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            if (World.QuitRequested)
                return false;
            Step();
        }

        return condition();
    }
}
