using System.Runtime.CompilerServices;

namespace Starfreight.Persistence.Nrbf;

/// <summary>
/// The list's own array and modification counter, which a save file records as they are:
/// the array as long as the list's capacity (shared by every empty list of a type), and the
/// counter, so that a game read back and saved again gives the same bytes.
/// </summary>
internal static class ListInternals<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    public static extern ref T[] Items(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Version(List<T> list);
}
