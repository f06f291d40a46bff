namespace Longshot.Engine;

/// <summary>How the window paces its frames: with the monitor's refresh, or capped at a rate (0 for none).</summary>
public readonly record struct FramePacing(bool VSync, int Cap)
{
    public static FramePacing Synced => new(true, 0);

    public static FramePacing Capped(int framesPerSecond) => new(false, Math.Max(0, framesPerSecond));

    public static FramePacing Unlimited => new(false, 0);
}
