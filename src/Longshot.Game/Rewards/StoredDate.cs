using System.Globalization;

namespace Longshot.Game.Rewards;

/// <summary>
/// The one text form of the dates kept in the store, that of the seed "8/16/2017 2:23:00 PM": month/day/year
/// with a 12-hour clock, written and read the same whatever the machine's language, so a date stored by an
/// earlier run reads back exactly.
/// </summary>
public static class StoredDate
{
    public const string Format = "M/d/yyyy h:mm:ss tt";

    public static string Write(DateTime when) => when.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>False for an empty text or one in any other form.</summary>
    public static bool TryRead(string? text, out DateTime when)
    {
        if (!string.IsNullOrEmpty(text)
            && DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out when))
            return true;
        when = default;
        return false;
    }

    /// <summary>Wall-clock time from <paramref name="since"/> to <paramref name="now"/>: stored dates carry no zone,
    /// so a daylight-saving change moves both ends alike.</summary>
    public static TimeSpan Elapsed(DateTime since, DateTime now)
        => DateTime.SpecifyKind(now, DateTimeKind.Unspecified) - DateTime.SpecifyKind(since, DateTimeKind.Unspecified);
}
