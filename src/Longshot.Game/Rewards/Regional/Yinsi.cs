using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Rewards.Regional;

/// <summary>The user-agreement and privacy-policy buttons: each opens its page of the channel in the system browser.</summary>
public sealed class Yinsi : Component
{
    public Button? YHXYBtn { get; set; }

    public Button? YSZCBtn { get; set; }

    public ReleaseInfo Release { get; set; } = new();

    protected override void Start()
    {
        // A channel without pages leaves both buttons doing nothing.
        if (Release.PagesFor(VersionControl.ADType) is not { } pages)
            return;
        var browser = SystemBrowser.For(World);
        if (YHXYBtn is not null)
            YHXYBtn.Clicked += () => browser.Open(pages.UserAgreement);
        if (YSZCBtn is not null)
            YSZCBtn.Clicked += () => browser.Open(pages.PrivacyPolicy);
    }
}
