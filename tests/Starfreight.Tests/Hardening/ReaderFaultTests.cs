using System.Buffers.Binary;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.Tests.Persistence;

namespace Starfreight.Tests.Hardening;

/// <summary>Damaged files the hostile corpus found loading as games; each is refused now.</summary>
public class ReaderFaultTests
{
    [Fact]
    public void An_empty_list_pointed_at_an_array_of_another_kind_is_refused()
    {
        var storage = new MemoryStorage();
        var game = Games.Small(storage);
        game.Save();
        byte[] file = storage.Read(game.PlayerFilePath);
        var (references, kinds) = HostileFiles.References(file);
        int galaxyArray = kinds.First(k => k.Value == "Starfreight.State.StarData[]").Key;
        // The empty offer lists of the planets without a market share one empty array: the
        // array of offers that more than one reference names.
        int offersArray = references
            .Where(at => kinds[BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at))] == "Starfreight.State.PlanetResource[]")
            .GroupBy(at => BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at)))
            .First(shared => shared.Count() > 1)
            .First();
        storage.Put(game.PlayerFilePath, BadFiles.WithInt32(file, offersArray, galaxyArray));

        Assert.Throws<SaveFileException>(() => Games.Empty(storage).Load());
    }
}
