using Longshot.Engine;
using Longshot.Game.Persistence;

namespace Longshot.Game.UI.Screens.DailyReward;

/// <summary>
/// Where today falls in the seven-day cycle, from the stored first and last play dates. A new day
/// comes 24 hours after the last one was reached; a gap of two days or more, or the end of the
/// seventh day, starts the cycle again at day 1.
/// </summary>
public static class DailyCalendar
{
    public const int CycleDays = 7;

    /// <summary>Reads and updates the stored dates for a game started at <paramref name="now"/>; returns today's day, 1 to 7.</summary>
    public static int Evaluate(DateTime now, Log log)
    {
        DateTime first;
        if (PlayerData.IsFirstDay)
        {
            first = now;
            PlayerData.FirstPlayDate = DateCode.Encode(now);
            PlayerData.LastPlayDate = PlayerData.FirstPlayDate;
            PlayerData.IsFirstDay = false;
        }
        else if (!DateCode.TryDecode(PlayerData.FirstPlayDate, out first))
        {
            // A damaged date must not lock the calendar: start over as on a first play.
            log.Warning($"[DailyReward]: the first play date '{PlayerData.FirstPlayDate}' is not a date code; starting the calendar again.");
            return Reset(now, log);
        }

        if (!DateCode.TryDecode(PlayerData.LastPlayDate, out var last))
        {
            log.Warning($"[DailyReward]: the last play date '{PlayerData.LastPlayDate}' is not a date code; starting the calendar again.");
            return Reset(now, log);
        }

        log.Info($"DRMODEL: {now.Day} {first.Day}");

        // A clock set back a day or more before either date would give a day before day 1, which has
        // no cell. Less than a day back (a clock put back an hour) keeps the day as it is.
        int sinceFirst = WholeDays(now - first);
        int sinceLast = WholeDays(now - last);
        if (sinceFirst < 0 || sinceLast < 0)
        {
            log.Warning("[DailyReward]: the clock is earlier than the stored play dates; starting the calendar again.");
            return Reset(now, log);
        }

        if (sinceFirst > CycleDays - 1)
            first = ResetDates(now, log);
        if (sinceLast > 1)
        {
            first = ResetDates(now, log);
        }
        else if (sinceLast == 1)
        {
            PlayerData.IsTodayRewardTaken = false;
            PlayerData.LastPlayDate = DateCode.Encode(now);
        }

        return WholeDays(now - first) + 1;
    }

    /// <summary>Elapsed 24-hour periods, cut down to whole ones.</summary>
    public static int WholeDays(TimeSpan span) => (int)Math.Truncate(span.TotalDays);

    private static int Reset(DateTime now, Log log)
    {
        ResetDates(now, log);
        return 1;
    }

    private static DateTime ResetDates(DateTime now, Log log)
    {
        log.Info("Daily reward reset");
        PlayerData.FirstPlayDate = DateCode.Encode(now);
        PlayerData.LastPlayDate = PlayerData.FirstPlayDate;
        PlayerData.IsFirstDay = false;
        PlayerData.IsTodayRewardTaken = false;
        return now;
    }
}
