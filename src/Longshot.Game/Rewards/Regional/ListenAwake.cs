using Longshot.Engine;
using Longshot.Game.Ads;
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Rewards.Regional;

/// <summary>
/// Shows the "game_awaken" interstitial when the player comes back to the game, but not when he comes
/// back from an advert or a page the game itself opened: those clear the bridge's <c>canAwake</c>, and
/// the first return after them only arms it again.
/// </summary>
public sealed class ListenAwake : Component
{
    private static readonly WorldLocal<ListenAwake> s_instance = new();

    public static ListenAwake? instance => s_instance.Value;

    public bool IsSkip { get; set; }

    protected override void Awake() => s_instance.Value = this;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            this.LogInfo("进入后台");
            return;
        }

        this.LogInfo("进入前台");
        var ads = AdControl.Instance;
        if (ads.canAwake)
        {
            this.LogInfo("广告:唤醒");
            ads.ShowIntAd("game_awaken", () => { }, null);
        }
        else
        {
            ads.canAwake = true;
        }
    }
}
