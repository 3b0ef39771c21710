namespace Starfreight.Fuzz;

/// <summary>
/// What one read may allocate: an input that costs more is a finding even when it is refused,
/// as a file that is slow or heavy to refuse can stop a start. The fuzzer's own time-out finds hangs.
/// </summary>
internal static class Bounded
{
    public static T Allocation<T>(string what, long bound, Func<T> read)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var result = read();
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        if (spent > bound)
            throw new FindingException($"{what} allocated {spent / 1024} KiB, more than the {bound / 1024} KiB an input may cost.");
        return result;
    }

    public const long MiB = 1024 * 1024;
}
