namespace Starfreight.Persistence.Reading;

/// <summary>A record of a save file that the game cannot adopt: the wrong class, a missing member, a value out of range.</summary>
internal sealed class UnreadableRecordException(string message) : Exception(message);
