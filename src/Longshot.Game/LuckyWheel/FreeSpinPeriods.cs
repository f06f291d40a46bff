using System.Globalization;
using Longshot.Game;
using Longshot.Game.Rewards;

namespace Longshot.Game.LuckyWheel;

/// <summary>
/// The wheel's free-spin periods of local time: from midnight, from 12:00 and from 18:00. A new period
/// brings a new free spin.
/// </summary>
public static class FreeSpinPeriods
{
    /// <summary>The countdown line while the spin is used: hours, minutes and seconds, two digits each.</summary>
    public const string CountdownFormat = "还有{0}:{1}:{2}可免费抽奖";

    /// <summary>
    /// True when a period has begun between <paramref name="last"/> and <paramref name="now"/>: another
    /// calendar day, or the hour passed 12:00 or 18:00. It compares against the last refresh rather than
    /// waiting for the boundary's exact second, so a late or skipped tick still brings the spin.
    /// </summary>
    public static bool IsRefreshDue(DateTime last, DateTime now)
    {
        if (now.Year != last.Year || now.Month != last.Month || now.Day != last.Day)
            return true;
        if (last.Hour <= 11 && now.Hour > 11)
            return true;
        return last.Hour <= 17 && now.Hour > 17;
    }

    /// <summary>The start of the period after the one <paramref name="now"/> is in.</summary>
    public static DateTime NextPeriodStart(DateTime now)
    {
        var today = now.Date;
        if (now.Hour < 12)
            return today.AddHours(12);
        if (now.Hour < 18)
            return today.AddHours(18);
        return today.AddDays(1);
    }

    /// <summary>Whole seconds from <paramref name="now"/> to the next period.</summary>
    public static int SecondsToNextPeriod(DateTime now) => (int)(NextPeriodStart(now) - now).TotalSeconds;

    public static string Countdown(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, CountdownFormat, TwoDigits(seconds / 3600), TwoDigits(seconds % 3600 / 60), TwoDigits(seconds % 60));
    }

    private static string TwoDigits(int value) => value < 10 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
