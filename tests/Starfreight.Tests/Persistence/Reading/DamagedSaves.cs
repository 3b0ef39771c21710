using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.Tests.Persistence.Reading;

/// <summary>
/// Damaged player files for the reader: real saves cut short, flipped, given lengths, references
/// and lists that no writer makes, games that break the file's sharing, and messages nested
/// past any game, each kind made from the save that shows it best.
/// </summary>
internal static class DamagedSaves
{
    private const int RecordMemberReference = 9;

    private static readonly Lazy<byte[]> Late = new(() => SaveOf(LateGame.Build(new MemoryStorage(), 5)));

    public static byte[] SmallSave() => SaveOf(SaveCases.Small(new MemoryStorage()));

    public static byte[] NewGameSave() => SaveOf(Games.New(11, new MemoryStorage()));

    /// <summary>A late game's save, made once: the largest file, with a full hold and a long log.</summary>
    public static byte[] LateSave() => Late.Value;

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

        // The hold's array: four slots, two lines then a run of two nulls. Claim 2³¹ − 1 slots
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

    /// <summary>The offset of the length of the array record whose elements are of <paramref name="elementType"/>.</summary>
    private static int ArrayLengthAt(byte[] file, string elementType, int occurrence = 0)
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

    /// <summary>The offsets of the ids held by the file's member references, and the kind of record each id names.</summary>
    public static (List<int> References, Dictionary<int, string> Kinds) References(byte[] file)
    {
        NrbfDecoder.Decode(new MemoryStream(file), out var records);
        var kinds = new Dictionary<int, string>();
        foreach (var (id, record) in records)
            kinds[IdOf(id)] = KindOf(record);

        // A reference is record 9 and an id; only ids the file defines count, which leaves no
        // chance match in this file's names and numbers (checked: every one decodes as a reference).
        var references = new List<int>();
        for (int at = file.AsSpan().IndexOf((byte)RecordMemberReference); at >= 0 && at + 5 <= file.Length;)
        {
            int id = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 1));
            if (kinds.ContainsKey(id))
                references.Add(at + 1);
            int next = file.AsSpan(at + 1).IndexOf((byte)RecordMemberReference);
            at = next < 0 ? -1 : at + 1 + next;
        }
        return (references, kinds);
    }

    /// <summary>
    /// Every reference pointed at a record of another kind. With <paramref name="everyKind"/>
    /// each reference tries every other kind in turn; otherwise the kinds take turns along the
    /// file, so that every position gets a wrong one and every kind turns up all over the file.
    /// </summary>
    public static IEnumerable<byte[]> WrongKinds(byte[] file, bool everyKind)
    {
        var (references, kinds) = References(file);
        var oneOfEach = kinds.GroupBy(k => k.Value).Select(g => (Kind: g.Key, Id: g.Min(k => k.Key))).OrderBy(k => k.Id).ToList();
        for (int r = 0; r < references.Count; r++)
        {
            int at = references[r];
            string kind = kinds[BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at))];
            var others = oneOfEach.Where(k => k.Kind != kind).ToList();
            foreach (var other in everyKind ? others : [others[r % others.Count]])
                yield return WithInt32(file, at, other.Id);
        }
    }

    /// <summary>Each reference pointed in turn at ids no record has.</summary>
    public static IEnumerable<byte[]> MissingIds(byte[] file)
    {
        var (references, kinds) = References(file);
        int unused = kinds.Keys.Max() + 1;
        int[] missing = [unused, 0, -1, int.MaxValue, int.MinValue];
        for (int i = 0; i < references.Count; i++)
            yield return WithInt32(file, references[i], missing[i % missing.Length]);
    }

    /// <summary>Lists of every kind whose count runs past their array, or below zero.</summary>
    public static IEnumerable<byte[]> OversizedLists()
    {
        foreach (var damage in new Action<GameData, int>[]
        {
            (game, by) => Size(game.shipInventory) = game.shipInventory.Capacity + by,
            (game, by) => Size(game.galaxy) = game.galaxy.Capacity + by,
            (game, by) => Size(game.transactionLogEntries) = game.transactionLogEntries.Capacity + by,
            (game, by) => Size(game.galaxy[3].planets) = game.galaxy[3].planets.Capacity + by,
            (game, by) => Size(Market(game).sellList) = Market(game).sellList.Capacity + by,
            (game, by) => Size(game.shipInventory) = by == 1 ? -1 : int.MaxValue,
        })
        {
            foreach (int by in new[] { 1, 1000 })
            {
                var game = LateGame.Build(new MemoryStorage(), 5);
                damage(game, by);
                yield return Oracle.PlayerFile(game);
            }
        }
    }

    /// <summary>A current star equal to one of the galaxy's in every value, but not one of them.</summary>
    public static IEnumerable<byte[]> StrangerStars()
    {
        var game = LateGame.Build(new MemoryStorage(), 5);
        var star = game.currentStar!;
        game.currentStar = new StarData(star.name, star.starClass, star.XPos, star.YPos, star.planets);
        yield return Oracle.PlayerFile(game);
        game.currentStar = new StarData(star.name, star.starClass, star.XPos, star.YPos, [.. star.planets]);
        yield return Oracle.PlayerFile(game);
        game.currentStar = null;
        game.galaxy.Clear();
        yield return Oracle.PlayerFile(game);
    }

    /// <summary>Records inside records, arrays inside arrays, and a type name nested 10,000 deep.</summary>
    public static IEnumerable<byte[]> DeepNesting(int depth = 10_000)
    {
        // A root class with one member of any type, whose value is the same class inline, and so on.
        var classes = Message(body =>
        {
            body.WriteByte(5); // ClassWithMembersAndTypes
            Int32(body, 1);
            Text(body, "Starfreight.Persistence.PlayerData");
            Int32(body, 1);
            Text(body, "currentStar");
            body.WriteByte(2); // of type Object, with no more type information
            Int32(body, 2);
            for (int i = 0; i < depth; i++)
            {
                body.WriteByte(1); // ClassWithId, of the root's class
                Int32(body, 3 + i);
                Int32(body, 1);
            }
            body.WriteByte(10); // ObjectNull
        });
        yield return classes;

        var arrays = Message(body =>
        {
            for (int i = 0; i < depth; i++)
            {
                body.WriteByte(16); // ArraySingleObject of one element, the next array
                Int32(body, 1 + i);
                Int32(body, 1);
            }
            body.WriteByte(10);
        });
        yield return arrays;

        string name = string.Concat(Enumerable.Repeat("System.Collections.Generic.List`1[[", depth))
            + "Starfreight.Persistence.PlayerData" + string.Concat(Enumerable.Repeat("]]", depth));
        yield return Message(body =>
        {
            body.WriteByte(5);
            Int32(body, 1);
            Text(body, name);
            Int32(body, 0);
            Int32(body, 2);
        });
    }

    /// <summary>
    /// Files the reader once took although no play makes them, and from which play went on to a
    /// save the game refused, each by what is wrong with it. Each is a new game given that one fault.
    /// </summary>
    public static byte[] Unplayable(string fault)
    {
        var game = Games.New(11, new MemoryStorage());
        var elsewhere = game.galaxy.Where(star => star != game.currentStar).ToList();
        var markets = elsewhere.SelectMany(star => star.planets).Where(planet => planet.sellList.Count == Limits.OffersPerSide).ToList();
        switch (fault)
        {
            case "a Water planet with another planet's offer lists":
                var water = markets.First(planet => planet.planetType == PlanetData.PlanetType.Water);
                var other = markets.First(planet => planet != water);
                (water.buyList, water.sellList) = (other.buyList, other.sellList);
                break;
            case "a planet without a market whose sell list is its buy list":
                var bare = elsewhere.SelectMany(star => star.planets).First(planet => planet.sellList.Count == 0);
                bare.sellList = bare.buyList;
                break;
            case "a hold hiding more than its light lines weigh":
                // Iron Ore 10 t, Medicine 0.2 t, Biologics 0.1 t: 10.3 t exact, of which at most 1.3 t can hide.
                game.shipInventory = [new(Commodities.IronOre, 4f, 10), new(Commodities.Medicine, 80f, 1), new(Commodities.Biologics, 430f, 1)];
                game.tonnageInventory = 7.29f;
                break;
            case "a planet of a star never entered named otherwise, in the log":
                markets[0].name = "Foo";
                game.transactionLogEntries.Add(new TransactionLogEntry(0, markets[0].name, markets[0].buyList, markets[0].sellList));
                break;
            case "a planet of an entered star named otherwise":
                game.currentStar!.planets[0].orbit = 0;
                for (int k = 1; k < game.currentStar.planets.Count; k++)
                    game.currentStar.planets[k].orbit = k;
                game.currentStar.planets[^1].name = "Foo";
                break;
            case "two stars of one name":
                var twin = elsewhere[0];
                twin.name = elsewhere[1].name;
                for (int k = 0; k < twin.planets.Count; k++)
                    twin.planets[k].name = $"{twin.name}-{k + 1}";
                break;
            case "more stars than the map has cells":
                for (int i = game.galaxy.Count; i <= Limits.GridSide * Limits.GridSide; i++)
                    game.galaxy.Add(new StarData($"Extra {i}", StarData.StarClass.Yellow, 0, 0, [new PlanetData($"Extra {i}-1", PlanetData.PlanetType.Gas, -1, 0, [], [])]));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(fault));
        }
        return SaveOf(game);
    }

    /// <summary>
    /// A galaxy far past any game's: <paramref name="stars"/> stars of <paramref name="marketsEach"/>
    /// markets, each market in the log when <paramref name="logged"/>, every value one play could give.
    /// With <paramref name="oneSetOfOffers"/> every market names the same six offers, each written once.
    /// </summary>
    public static byte[] OversizedGalaxy(int stars, int marketsEach, bool logged, bool oneSetOfOffers = false)
    {
        PlanetResource[] offers = Offers();
        static PlanetResource[] Offers() =>
            [new(0, 2f, 100, 50), new(1, 2f, 100, 50), new(2, 2f, 100, 50), new(3, 0.6f, 100, 100), new(4, 0.6f, 100, 100), new(5, 0.6f, 100, 100)];
        var game = Games.New(11, new MemoryStorage());
        game.galaxy.Clear();
        game.transactionLogEntries.Clear();
        for (int s = 0; s < stars; s++)
        {
            var planets = new List<PlanetData>();
            for (int k = 1; k <= marketsEach; k++)
            {
                var own = oneSetOfOffers ? offers : Offers();
                List<PlanetResource> buys = [.. own[..3]];
                List<PlanetResource> sells = [.. own[3..]];
                planets.Add(new PlanetData($"Star {s}-{k}", PlanetData.PlanetType.Water, -1, 0, buys, sells));
            }
            game.galaxy.Add(new StarData($"Star {s}", StarData.StarClass.Yellow, s % Limits.GridSide * Limits.CellSpacing, s / Limits.GridSide % Limits.GridSide * Limits.CellSpacing, planets));
            if (logged)
            {
                foreach (var planet in planets)
                    game.transactionLogEntries.Add(new TransactionLogEntry(0, planet.name, planet.buyList, planet.sellList));
            }
        }
        game.currentStar = game.galaxy[0];
        game.currentPlanet = 0;
        return SaveOf(game);
    }

    /// <summary>A real save with <paramref name="count"/> cargo-line records that nothing refers to, just before its end.</summary>
    public static byte[] UnreferencedCargoLines(byte[] file, int count)
    {
        // The first cargo line carries its class (record 5, its id, the class name); the others name that id.
        byte[] className = Bytes.Prefixed("Starfreight.State.InventoryItem");
        int name = Bytes.IndexOf(file, className);
        while (file[name - 5] != 5)
            name = Bytes.IndexOf(file, className, name + 1);
        int classId = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(name - 4));
        var (_, kinds) = References(file);
        int id = kinds.Keys.Max() + 1;
        using var lines = new MemoryStream();
        for (int i = 0; i < count; i++)
        {
            lines.WriteByte(1); // ClassWithId
            Int32(lines, id++);
            Int32(lines, classId);
            Int32(lines, Commodities.Gold); // index
            lines.Write(BitConverter.GetBytes(1f)); // paid
            Int32(lines, 1); // quantity
        }
        return [.. file[..^1], .. lines.ToArray(), file[^1]];
    }

    /// <summary>A message header naming record 1 as the root, the game's library as record 2, the body, and the message end.</summary>
    private static byte[] Message(Action<MemoryStream> body)
    {
        using var stream = new MemoryStream();
        stream.WriteByte(0);
        Int32(stream, 1);
        Int32(stream, -1);
        Int32(stream, 1);
        Int32(stream, 0);
        stream.WriteByte(12);
        Int32(stream, 2);
        Text(stream, "Starfreight");
        body(stream);
        stream.WriteByte(11);
        return stream.ToArray();
    }

    private static void Int32(MemoryStream stream, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        stream.Write(bytes);
    }

    private static void Text(MemoryStream stream, string value) => stream.Write(Bytes.Prefixed(value));

    private static PlanetData Market(GameData game) => game.galaxy.SelectMany(s => s.planets).First(p => p.sellList.Count == 3);

    private static ref int Size<T>(List<T> list) => ref ListSize<T>.Of(list);

    private static int IdOf(SerializationRecordId id) => (int)IdField.GetValue(id)!;

    private static readonly FieldInfo IdField = typeof(SerializationRecordId).GetField("_id", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private static string KindOf(SerializationRecord record) => record switch
    {
        ClassRecord c => c.TypeName.FullName,
        ArrayRecord a => a.TypeName.FullName,
        _ => record.RecordType.ToString(),
    };

    private static class ListSize<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_size")]
        public static extern ref int Of(List<T> list);
    }
}
