namespace DepotDriver.Platform.Tests.Preferences;

/// <summary>A clock stopped at one moment, with UTC as its local zone.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
}
