namespace Longshot.Game.Settings;

/// <summary>The frame rates the settings offer: with the monitor, capped at 30, 60 or 120, or as fast as the machine draws.</summary>
public enum FrameRateChoice
{
    VSync,
    Cap30,
    Cap60,
    Cap120,
    Unlimited,
}
