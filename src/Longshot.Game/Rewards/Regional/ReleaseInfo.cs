using System.Text.Json.Serialization;
using Longshot.Engine;
using Longshot.Game.Ads;

namespace Longshot.Game.Rewards.Regional;

/// <summary>
/// What differs between the store builds, as authored in "tables/release": the channel the build is
/// made for, the game's title and support addresses in the feedback notice, and the user-agreement and
/// privacy-policy pages. A missing table gives a build for no store, with no pages.
/// </summary>
public sealed class ReleaseInfo
{
    public const string AssetPath = "tables/release";

    [JsonConverter(typeof(JsonStringEnumConverter<AdControl.ADType>))]
    public AdControl.ADType channel { get; set; } = AdControl.ADType.Huawei;

    public string gameTitle { get; set; } = "Longshot";

    /// <summary>Support address of the first channel's notice.</summary>
    public string supportEmail { get; set; } = "";

    /// <summary>Support address of the second and third channels' notice.</summary>
    public string partnerSupportEmail { get; set; } = "";

    /// <summary>User agreement, then privacy policy, of the first two channels.</summary>
    public List<string> sharedPages { get; set; } = [];

    /// <summary>User agreement, then privacy policy, of the third channel.</summary>
    public List<string> xiaomiPages { get; set; } = [];

    public static ReleaseInfo Load(World world) => world.Assets.LoadJson<ReleaseInfo>(AssetPath) ?? new ReleaseInfo();

    /// <summary>The two pages of a channel, or none for a channel without them.</summary>
    public (string UserAgreement, string PrivacyPolicy)? PagesFor(AdControl.ADType type)
    {
        var pages = type switch
        {
            AdControl.ADType.Oppo or AdControl.ADType.Vivo => sharedPages,
            AdControl.ADType.Xiaomi => xiaomiPages,
            _ => null,
        };
        return pages is { Count: >= 2 } ? (pages[0], pages[1]) : null;
    }

    /// <summary>The customer-service notice of a channel, or null for a channel that keeps its own text.</summary>
    public string? NoticeFor(AdControl.ADType type)
    {
        string? email = type switch
        {
            AdControl.ADType.Oppo => supportEmail,
            AdControl.ADType.Vivo or AdControl.ADType.Xiaomi => partnerSupportEmail,
            _ => null,
        };
        return email is null ? null : $"感谢您游玩{gameTitle}！\n游戏中遇到任何问题\n请联系客服邮箱:\n {email}";
    }
}
