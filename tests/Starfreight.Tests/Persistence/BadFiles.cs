using System.Buffers.Binary;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.Tests.Persistence;

/// <summary>Damaged player files, made from real saves.</summary>
internal static class BadFiles
{
    public static byte[] SmallSave() => SaveOf(SaveCases.Small(new MemoryStorage()));

    public static byte[] NewGameSave() => SaveOf(Games.New(11, new MemoryStorage()));

    public static byte[] SaveOf(GameData game)
    {
        game.Save();
        return ((MemoryStorage)game.Storage).Read(game.PlayerFilePath);
    }

    /// <summary>
    /// Every shorter file (every <paramref name="step"/>th length), and always the one without
    /// its last byte, the message end, which leaves a message unfinished.
    /// </summary>
    public static IEnumerable<byte[]> Truncations(byte[] file, int step = 1)
    {
        for (int length = 0; length < file.Length; length += step)
            yield return file[..length];
        if ((file.Length - 1) % step != 0)
            yield return file[..^1];
    }

    public static IEnumerable<byte[]> SeededFlips(byte[] file, int seed, int count)
    {
        var random = new SeededRandom(seed);
        for (int i = 0; i < count; i++)
        {
            byte[] bad = file.ToArray();
            int flips = random.Range(1, 4);
            for (int f = 0; f < flips; f++)
                bad[random.Range(0, bad.Length)] ^= (byte)random.Range(1, 256);
            yield return bad;
        }
    }

    /// <summary>The offset of the length of the array record whose elements are of <paramref name="elementType"/>.</summary>
    public static int ArrayLengthAt(byte[] file, string elementType, int occurrence = 0)
    {
        byte[] typeInfo = [4, .. Bytes.Prefixed(elementType)];
        for (int at = Bytes.IndexOf(file, typeInfo); at >= 0; at = Bytes.IndexOf(file, typeInfo, at + 1))
        {
            // BinaryArray: record 7, id, single-dimension 0, rank 1, the length, then the type info.
            if (at >= 14 && file[at - 14] == 7 && file[at - 9] == 0 && BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at - 8)) == 1
                && occurrence-- == 0)
                return at - 4;
        }
        throw new InvalidOperationException($"No array of {elementType} in the file.");
    }

    public static byte[] WithInt32(byte[] file, int at, int value)
    {
        byte[] bad = file.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bad.AsSpan(at), value);
        return bad;
    }

    /// <summary>Arrays and strings that claim lengths near 2³¹, some with the nulls to fill them in a few bytes.</summary>
    public static IEnumerable<byte[]> HugeLengths(byte[] file)
    {
        int[] lengths = [int.MaxValue, int.MaxValue - 8, 1 << 30, int.MinValue, -1];
        foreach (string element in new[] { "Starfreight.State.StarData", "Starfreight.State.InventoryItem", "Starfreight.State.PlanetResource" })
        {
            int at = ArrayLengthAt(file, element);
            foreach (int length in lengths)
                yield return WithInt32(file, at, length);
        }

        // The hold's array: four slots, one line then a run of three nulls. Claim 2³¹ − 1 slots
        // and fill them with one run of nulls: a few bytes that stand for gigabytes.
        int hold = ArrayLengthAt(file, "Starfreight.State.InventoryItem");
        int run = Bytes.IndexOf(file, [13, 2], hold + 4);
        Assert.True(run > 0);
        byte[] claim = WithInt32(file, hold, int.MaxValue);
        yield return [.. claim[..run], 14, .. BitConverter.GetBytes(int.MaxValue - 2), .. claim[(run + 2)..]];
        yield return [.. claim[..run], 14, .. BitConverter.GetBytes(int.MaxValue), .. claim[(run + 2)..]];

        // A string whose length prefix says 2³¹ − 1 bytes.
        byte[] name = Bytes.Prefixed("Vega");
        int nameAt = Bytes.IndexOf(file, name);
        yield return [.. file[..nameAt], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. file[(nameAt + 1)..]];
        yield return [.. file[..nameAt], 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, .. file[(nameAt + 1)..]];
    }
}
