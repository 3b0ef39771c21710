namespace Starfreight.Engine;

/// <summary>Game time: seconds since the program started, read at the start of the frame; and the calendar's date and time.</summary>
public interface IClock
{
    float Time { get; }

    /// <summary>The date and time now in UTC, for what follows the calendar (the day's galaxy of the charters).</summary>
    DateTime UtcNow { get; }
}

/// <summary>
/// A clock that moves only when told to: the headless host steps it per frame. Its calendar is
/// the one it is given (the window's host gives the system's), else a date a test sets.
/// </summary>
public sealed class ManualClock : IClock
{
    private Func<DateTime>? _calendar;
    private DateTime _utcNow = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public ManualClock(Func<DateTime>? calendar = null) => _calendar = calendar;

    public float Time { get; set; }

    public DateTime UtcNow
    {
        get => _calendar?.Invoke() ?? _utcNow;
        set => (_utcNow, _calendar) = (value, null);
    }

    public void Advance(float seconds) => Time += seconds;
}
