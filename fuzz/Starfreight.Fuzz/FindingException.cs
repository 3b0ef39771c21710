namespace Starfreight.Fuzz;

/// <summary>
/// What a target's oracle found wrong with how the game took an input, other than an exception
/// the reader let out: a refusal without a reason, a game that does not save and load again the
/// same, play from a taken file that makes a save the game refuses, or an input that cost more
/// than its bound. The fuzzer counts it as a crash, like any exception that leaves the target.
/// </summary>
public sealed class FindingException : Exception
{
    public FindingException()
    {
    }

    public FindingException(string message)
        : base(message)
    {
    }

    public FindingException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
