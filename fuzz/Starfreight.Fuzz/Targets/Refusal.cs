using System.Diagnostics;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Starfreight.Persistence;
using Starfreight.Persistence.Reading;

namespace Starfreight.Fuzz.Targets;

/// <summary>
/// A save file's refusal as the game means it: its one error, with a message for the player that
/// gives the real reason, and behind it either the reader's own reason, the error the platform's
/// records give for a record that the file refers to and does not hold, or whatever the platform's
/// decoder threw for bytes it could not decode. Any other error behind it is a fault of the game's
/// reader that the keeper's catch-all happened to turn into a refusal.
/// </summary>
internal static class Refusal
{
    public static void Check(SaveFileException? problem, string file)
    {
        if (problem is null)
            throw new FindingException($"The {file} was neither taken nor refused.");
        if (string.IsNullOrWhiteSpace(problem.Message))
            throw new FindingException($"The {file} was refused without a reason.");
        // The target's files are in memory and always open: a reason about opening one is the wrong reason.
        if (problem.Message.Contains("could not be opened", StringComparison.Ordinal) || problem.Message.Contains("may not be opened", StringComparison.Ordinal))
            throw new FindingException($"The {file} was opened and read, but refused as one that could not be: {problem.Message}", problem);
        if (problem.InnerException is not { } cause || cause is UnreadableRecordException or SerializationException || WhileDecoding(cause))
            return;
        throw new FindingException($"The {file} was refused through {cause.GetType().Name}: {cause.Message}", cause);
    }

    private static bool WhileDecoding(Exception cause) =>
        new StackTrace(cause).GetFrames().Any(frame => frame.GetMethod()?.DeclaringType == typeof(NrbfDecoder));
}
