using System.Globalization;

namespace Longshot.Game.Persistence;

/// <summary>
/// The text under which the daily reward keeps a play date: the decimal form of a 64-bit value whose
/// top bit marks a local time and whose low 62 bits hold the instant in UTC ticks (wrapped by 2^62
/// when the instant lies before the year 1 in UTC). Such codes start with "-".
/// </summary>
public static class DateCode
{
    private const long LocalMask = unchecked((long)0x8000000000000000);
    private const long TicksMask = 0x3FFFFFFFFFFFFFFF;
    private const long TicksCeiling = 0x4000000000000000;

    /// <summary>Codes an instant; a time that does not say whether it is local or UTC is taken as local.</summary>
    public static string Encode(DateTime instant)
    {
        long utcTicks = instant.Kind == DateTimeKind.Utc
            ? instant.Ticks
            : instant.Ticks - TimeZoneInfo.Local.GetUtcOffset(DateTime.SpecifyKind(instant, DateTimeKind.Local)).Ticks;
        if (utcTicks < 0)
            utcTicks += TicksCeiling;
        return (utcTicks | LocalMask).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The local time of a code; false for text that is not a decimal 64-bit number.</summary>
    public static bool TryDecode(string? code, out DateTime local)
    {
        local = default;
        if (!long.TryParse(code, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
            return false;
        try
        {
            local = DateTime.FromBinary(binary);
            if (local.Kind == DateTimeKind.Utc)
                local = local.ToLocalTime();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The UTC ticks a code holds, as stored (for checks of the layout).</summary>
    public static long StoredTicks(string code) =>
        long.Parse(code, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) & TicksMask;
}
