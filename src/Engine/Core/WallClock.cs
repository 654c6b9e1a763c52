/*
 * Supplies the current time through a swappable UTC source, from which local time is derived.
 */
namespace BravikWorld.Engine;

/// <summary>Wall-clock "now", replaceable so tests can pin dates.</summary>
public static class WallClock
{
    private static Func<DateTime> _utcNow = static () => DateTime.UtcNow;

    public static DateTime UtcNow => _utcNow();

    public static DateTime Now => _utcNow().ToLocalTime();

    /// <summary>
    /// The function runs on each read, so it may return advancing times; Reset restores the system
    /// clock.
    /// </summary>
    public static void Set(Func<DateTime> utcNow) => _utcNow = utcNow ?? throw new ArgumentNullException(nameof(utcNow));

    public static void Reset() => _utcNow = static () => DateTime.UtcNow;
}
