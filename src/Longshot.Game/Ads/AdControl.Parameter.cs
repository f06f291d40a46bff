using System.Globalization;

namespace Longshot.Game.Ads;

public sealed partial class AdControl
{
    /// <summary>
    /// The server-paced interstitial. The host answers the placement's extra parameters with "A#B":
    /// from level A on, every B levels (B = 0: at level A only; B = -1: every level from A). When it
    /// is due, the interstitial <paramref name="str"/> shows with <paramref name="succ"/> and
    /// <paramref name="fail"/>; when not, <paramref name="succ"/> runs and past level 1 the fall-back
    /// interstitial shows. An empty answer runs <paramref name="fail"/>.
    /// </summary>
    public void Parameter(string str, Action? succ, Action? fail)
    {
        if (!isShowAd)
            return;
        GetServerMessage(str, () => OnParameterAnswer(str, succ, fail), fail);
    }

    private void OnParameterAnswer(string str, Action? succ, Action? fail)
    {
        string message = AndroidControl.instance.serverMessage;
        Log?.Info("插屏:Parameter:" + message);
        if (!TryParsePacing(message, out int first, out int every))
        {
            // One interstitial and one outcome: the failure path is the fall-back, so it runs alone
            // when there is one; without it the fall-back shows here and the success path runs.
            Log?.Warning("获取异常播放通关图片插屏: '" + message + "' is not of the form A#B");
            if (fail is not null)
                fail();
            else
            {
                ShowIntAd(FallbackInterstitial, null, null);
                succ?.Invoke();
            }

            return;
        }

        Log?.Info("configStrArr" + Text(first) + "#" + Text(every));
        if (IsPacedLevel(Level, first, every))
        {
            ShowIntAd(str, succ, fail);
            Log?.Info("播放通关视频插屏");
            return;
        }

        succ?.Invoke();
        if (Level > 1)
        {
            ShowIntAd(FallbackInterstitial, null, null);
            Log?.Info("播放通关图片插屏");
        }
    }

    /// <summary>
    /// Whether level <paramref name="level"/> is due under "from <paramref name="first"/> on, every
    /// <paramref name="every"/> levels". A step of 0 means level <paramref name="first"/> alone (the
    /// remainder by zero is taken as the dividend itself, not a fault).
    /// </summary>
    public static bool IsPacedLevel(int level, int first, int every)
    {
        long d = (long)level - first;
        if (d < 0)
            return false;
        return every == 0 ? d == 0 : d % every == 0;
    }

    /// <summary>Reads "A#B" with two whole numbers; anything else is a parse failure.</summary>
    public static bool TryParsePacing(string message, out int first, out int every)
    {
        first = every = 0;
        string[] parts = message.Split('#');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out every);
    }
}
