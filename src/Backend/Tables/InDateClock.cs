using System.Globalization;

namespace Pellowick.Backend;

/// <summary>Hands out row creation stamps: UTC times to the microsecond, each later than the one before, so every stamp names one row.</summary>
internal sealed class InDateClock
{
    private const string FORMAT = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'ffffff'Z'";
    private const long TICKS_PER_MICROSECOND = 10;

    private DateTime _last;

    /// <summary>A clock that continues after the latest stamp already stored.</summary>
    public InDateClock(ServiceTransaction transaction)
        : this(transaction.Scalar("SELECT max(in_date) FROM table_rows") as string)
    {
    }

    /// <summary>A clock that continues after the given latest stamp, or from the start of time when there is none.</summary>
    public InDateClock(string? latest)
    {
        _last = latest is null
            ? DateTime.MinValue
            : DateTime.ParseExact(latest, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
    }

    /// <summary>The next stamp: now, or a microsecond after the last one when the clock has not moved on or went back.</summary>
    public string Next()
    {
        var now = DateTime.UtcNow;
        now = new DateTime(now.Ticks - now.Ticks % TICKS_PER_MICROSECOND, DateTimeKind.Utc);
        _last = now > _last ? now : _last.AddTicks(TICKS_PER_MICROSECOND);
        return _last.ToString(FORMAT, CultureInfo.InvariantCulture);
    }
}
