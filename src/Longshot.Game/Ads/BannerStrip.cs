using Longshot.Engine;
using Longshot.Game.Ads.House;

namespace Longshot.Game.Ads;

/// <summary>
/// The strip along the bottom of the screen that the banner may take, in canvas units of the
/// 1920 x 1080 reference canvas. Screens keep their buttons above <see cref="Height"/>; the banner is
/// drawn inside it and nowhere else.
/// </summary>
public static class BannerStrip
{
    /// <summary>The banner itself.</summary>
    public const float BannerHeight = 72f;

    public const float BannerWidth = 1100f;

    /// <summary>Space kept between the banner's top edge and anything laid out above it.</summary>
    public const float Margin = 16f;

    /// <summary>Height from the bottom edge that screens leave free: the banner and its margin.</summary>
    public const float Height = BannerHeight + Margin;

    /// <summary>Whether the banner is on screen in <paramref name="world"/> now.</summary>
    public static bool IsShown(World world) => HouseAdOverlay.Find(world)?.IsBannerShown ?? false;
}
