/*
 * Checks the round trip of the records table through its file, and what loading does when the file
 * is missing, damaged or cannot be moved. Storage is kept in memory, so the tests can put any
 * bytes at the path and look at what is left there. The damaged cases are all but two made from
 * one valid text by a single change, which ties each reason to its cause. The last test writes
 * full lists of very large figures and checks the size against the limit for reading.
 */
using System.Text;
using Starfreight.Charters.Records;

namespace Starfreight.Tests.Charters.Records;

/// <summary>records.json: what is written reads back the same; a damaged file is set aside, bytes intact, with its reason, and a fresh table starts.</summary>
public class RecordsFileTests
{
    /// <summary>
    /// Has to be where the loader looks: at any other path it would find no file, and that counts
    /// as an empty table without a problem.
    /// </summary>
    private const string Path = "/data" + RecordsFile.FileName;

    private static CharterRecord Record(string code, float credits, int day = 1, float share = 0.5f, bool verified = true, bool resumed = false) =>
        new(code, new DateOnly(2026, 12, day), credits, share, verified, resumed);

    [Fact]
    public void A_table_written_reads_back_as_it_was()
    {
        var table = new CharterRecords();
        // The two results of length 10 go in with the smaller first, so the file has to carry the
        // table's order and not the order of entry.
        table.Enter(10, Record("1FEV-W0D3", 123_456.78f, 3, 0.8125f));
        table.Enter(10, Record("0000-0000", 1.5e9f, 4, 2.25f, verified: false));
        table.Enter(60, Record("1FEV-W0D3", 704.89996f, 31, 0.1f, resumed: true));
        var storage = new MemoryStorage();

        new RecordsFile(storage).Save(table);
        // A second instance does the reading, so the table can only have come from the stored
        // bytes.
        var read = new RecordsFile(storage).Load(out string? problem);

        Assert.Null(problem);
        foreach (int length in new[] { 10, 30, 60 })
            Assert.Equal(table.Best(length), read.Best(length));
        // Keeps the comparison above from passing on two empty tables.
        Assert.Equal(2, read.Best(10).Count);
    }

    [Fact]
    public void No_file_is_an_empty_table_and_no_problem()
    {
        var read = new RecordsFile(new MemoryStorage()).Load(out string? problem);
        Assert.Null(problem);
        Assert.Empty(read.Best(30));
    }

    /// <summary>A valid file of one record of 30 star dates, which each case spoils in one place.</summary>
    private const string Valid = """
        {
          "version": 1,
          "lengths": [
            { "length": 10, "best": [] },
            { "length": 30, "best": [
              { "code": "1FEV-W0D3", "date": "2026-12-30", "credits": 5000, "shareOfPar": 0.5, "verified": true, "resumedFromEarlierPoint": false }
            ] }
          ]
        }
        """;

    /// <summary>
    /// Each row is a name for the failure message, the file's text and a piece of the reason
    /// expected. A replacement that finds nothing leaves the text valid, and the test then fails
    /// because the file loads. The rows that insert a record look for a bracket followed by a bare
    /// line feed, so this source must keep such line ends; only the list of length 30 matches. The
    /// eleven records run from 9000 down to 8991 and then 5000, in proper order, so only their
    /// number is wrong. The trailing spaces leave the JSON valid, so only its size can be refused.
    /// </summary>
    public static TheoryData<string, string, string> Damaged => new()
    {
        { "not JSON", "{ \"version\": 1, \"lengths\": [", "not a table of records" },
        { "another format", Valid.Replace("\"version\": 1", "\"version\": 2", StringComparison.Ordinal), "format 2" },
        { "a length no charter has", Valid.Replace("\"length\": 10", "\"length\": 20", StringComparison.Ordinal), "20 star dates, which no charter lasts" },
        { "a length twice", Valid.Replace("\"length\": 10", "\"length\": 30", StringComparison.Ordinal), "30 star dates twice" },
        { "a code that does not check", Valid.Replace("1FEV-W0D3", "1FEV-W0D4", StringComparison.Ordinal), "galaxy code is not one" },
        { "a code not as shown", Valid.Replace("1FEV-W0D3", "1fevw0d3", StringComparison.Ordinal), "galaxy code is not one" },
        { "no code", Valid.Replace("\"code\": \"1FEV-W0D3\"", "\"code\": null", StringComparison.Ordinal), "not a table of records" },
        { "a date before the charters", Valid.Replace("2026-12-30", "1999-01-01", StringComparison.Ordinal), "dated 1999-01-01" },
        { "a date that is none", Valid.Replace("2026-12-30", "2026-13-40", StringComparison.Ordinal), "not a table of records" },
        { "negative credits", Valid.Replace("\"credits\": 5000", "\"credits\": -1", StringComparison.Ordinal), "has -1 credits" },
        { "credits past a float", Valid.Replace("\"credits\": 5000", "\"credits\": 1e39", StringComparison.Ordinal), "credits" },
        { "credits not a number", Valid.Replace("\"credits\": 5000", "\"credits\": \"NaN\"", StringComparison.Ordinal), "not a table of records" },
        { "a negative share", Valid.Replace("\"shareOfPar\": 0.5", "\"shareOfPar\": -0.5", StringComparison.Ordinal), "share of par of -0.5" },
        { "a mark missing", Valid.Replace(", \"resumedFromEarlierPoint\": false", "", StringComparison.Ordinal), "not a table of records" },
        { "a field unknown", Valid.Replace("\"verified\": true", "\"verified\": true, \"cheated\": true", StringComparison.Ordinal), "not a table of records" },
        { "a record twice", Valid.Replace("\"best\": [\n", "\"best\": [\n" + Line() + ",\n", StringComparison.Ordinal), "there twice" },
        { "out of order", Valid.Replace("\"best\": [\n", "\"best\": [\n" + Line().Replace("5000", "10", StringComparison.Ordinal) + ",\n", StringComparison.Ordinal), "out of order" },
        { "eleven of a length", Valid.Replace("\"best\": [\n", "\"best\": [\n" + string.Concat(Enumerable.Range(0, 10).Select(i => Line().Replace("5000", (9000 - i).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal) + ",\n")), StringComparison.Ordinal), "11 records of 30 star dates" },
        { "longer than any table", Valid + new string(' ', RecordsReading.MaxFileBytes), "longer than any table" },
        { "a lone null", "null", "holds no table" },
    };

    /// <summary>The valid file's record line, to repeat.</summary>
    private static string Line() => Valid.Split('\n').Single(l => l.Contains("\"code\"", StringComparison.Ordinal)).TrimEnd();

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_with_its_reason_and_a_fresh_table_starts(string damage, string text, string reason)
    {
        var storage = new MemoryStorage();
        var bytes = Encoding.UTF8.GetBytes(text);
        storage.Put(Path, bytes);

        var read = new RecordsFile(storage).Load(out string? problem);

        // Checked first, since the checks below need a reason to look into.
        Assert.True(problem is not null, $"{damage}: the file was taken as it is");
        Assert.Contains(reason, problem, StringComparison.Ordinal);
        Assert.Contains("a fresh table was started, and the file was kept as " + Path + ".unreadable", problem, StringComparison.Ordinal);
        // The reason is to be a single line, even where the damaged text has several.
        Assert.DoesNotContain('\n', problem);
        // The kept copy must match byte for byte, and the old path must be empty: the file is
        // moved, not copied.
        Assert.Equal(bytes, storage.Read(Path + ".unreadable"));
        Assert.False(storage.Exists(Path));
        Assert.All(new[] { 10, 30, 60 }, length => Assert.Empty(read.Best(length)));
    }

    /// <summary>
    /// Guards the cases above: were the starting text itself refused, a damaged case could fail to
    /// load for a cause other than its own change.
    /// </summary>
    [Fact]
    public void The_valid_file_the_damages_start_from_reads()
    {
        var storage = new MemoryStorage();
        storage.Put(Path, Encoding.UTF8.GetBytes(Valid));
        var read = new RecordsFile(storage).Load(out string? problem);
        Assert.Null(problem);
        Assert.Equal(Record("1FEV-W0D3", 5000, 30), read.Best(30).Single());
    }

    [Fact]
    public void A_file_that_cannot_be_set_aside_is_said_so_and_never_written_over()
    {
        var storage = new MemoryStorage();
        storage.Put(Path, "junk"u8.ToArray());
        // Set before loading, so that the junk is found but the attempt to set it aside fails.
        storage.FailMoving(Path);
        var file = new RecordsFile(storage);

        file.Load(out string? problem);
        Assert.Contains("nor set aside", problem, StringComparison.Ordinal);
        // The same instance that failed to set the file aside is asked to save. It must throw,
        // because writing would destroy the only copy of the player's bytes.
        Assert.Throws<Starfreight.Persistence.SaveFileException>(() => file.Save(new CharterRecords()));
        Assert.Equal("junk"u8.ToArray(), storage.Read(Path));
    }

    [Fact]
    public void The_largest_table_the_game_writes_reads_back()
    {
        var table = new CharterRecords();
        foreach (int length in new[] { 10, 30, 60 })
        {
            // Dividing by 1 to 10 gives falling, distinct credits, so each result lands below the
            // last and all ten are kept.
            for (int i = 0; i < 10; i++)
                table.Enter(length, Record(Codes[i], float.MaxValue / (i + 1), 31, float.MaxValue, verified: false, resumed: true));
        }
        var storage = new MemoryStorage();
        new RecordsFile(storage).Save(table);
        // The written table may fill only half of what the reader accepts, which leaves room
        // before a file the game wrote itself would be refused as too long.
        Assert.True(storage.Read(Path).Length <= RecordsReading.MaxFileBytes / 2);
        new RecordsFile(storage).Load(out string? problem);
        Assert.Null(problem);
    }

    /// <summary>
    /// Ten different codes, from the highest value a code can have downwards.
    /// </summary>
    private static readonly string[] Codes = [.. Enumerable.Range(0, 10).Select(i => Starfreight.Charters.GalaxyCode.FromValue(Starfreight.Charters.GalaxyCode.Count - 1 - i).ToString())];
}
