namespace Starfreight.Fuzz;

/// <summary>
/// What one read may allocate: an input that costs more is a finding even when it is refused,
/// as a file that is slow or heavy to refuse can stop a start. The fuzzer's own time-out finds hangs.
/// </summary>
internal static class Bounded
{
    public const long MiB = 1024 * 1024;

    /// <summary>What <paramref name="read"/> gives or throws, unless it allocated more than <paramref name="bound"/> bytes on the way.</summary>
    public static T Allocation<T>(string what, long bound, Func<T> read)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            return read();
        }
        finally
        {
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (spent > bound)
#pragma warning disable CA2219 // The cost is the finding, whether the read ended in a value or a refusal.
                throw new FindingException($"{what} allocated {spent / 1024} KiB, more than the {bound / 1024} KiB an input may cost.");
#pragma warning restore CA2219
        }
    }
}
