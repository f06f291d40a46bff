using Longshot.Engine;

namespace Longshot.Game.Settings;

/// <summary>The stored names of the frame-rate choices and the pacing each asks of the window.</summary>
public static class FrameRateChoices
{
    public static string Code(FrameRateChoice choice) => choice switch
    {
        FrameRateChoice.VSync => "vsync",
        FrameRateChoice.Cap30 => "30",
        FrameRateChoice.Cap120 => "120",
        FrameRateChoice.Unlimited => "unlimited",
        _ => "60",
    };

    /// <summary>The choice stored as <paramref name="code"/>; anything unknown reads as the default cap of 60.</summary>
    public static FrameRateChoice Parse(string code) => code switch
    {
        "vsync" => FrameRateChoice.VSync,
        "30" => FrameRateChoice.Cap30,
        "120" => FrameRateChoice.Cap120,
        "unlimited" => FrameRateChoice.Unlimited,
        _ => FrameRateChoice.Cap60,
    };

    public static FramePacing Pacing(FrameRateChoice choice) => choice switch
    {
        FrameRateChoice.VSync => FramePacing.Synced,
        FrameRateChoice.Cap30 => FramePacing.Capped(30),
        FrameRateChoice.Cap120 => FramePacing.Capped(120),
        FrameRateChoice.Unlimited => FramePacing.Unlimited,
        _ => FramePacing.Capped(60),
    };
}
