namespace Starfreight.Engine;

/// <summary>Game time: seconds since the program started, read at the start of the frame.</summary>
public interface IClock
{
    float Time { get; }
}

/// <summary>A clock that moves only when told to: the headless host steps it per frame.</summary>
public sealed class ManualClock : IClock
{
    public float Time { get; set; }

    public void Advance(float seconds) => Time += seconds;
}
