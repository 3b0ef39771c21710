/*
 * Checks both directions of a journal's text: moves written by JournalText come back from
 * JournalReader unchanged, and text or bytes that are no journal raise a JournalException. Sound
 * journals are built with Journals.Bytes, while faulty moves are mostly written by hand after a
 * shared good header, so that one fault stands alone. A refusal is held to its message and to
 * MoveNumber, which is null when the fault is the file's own. The size test feeds a stream that
 * counts the bytes taken from it, which shows how much was read before the refusal.
 */
using System.Text;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.State;
using static Starfreight.Charters.Journal.CharterMoveKind;

namespace Starfreight.Tests.Charters.Journal;

/// <summary>A journal's text: written moves read back exactly, and every kind of bad file refused with its reason, by the move where it has one.</summary>
public class JournalReaderTests
{
    /// <summary>
    /// Four lines, each ended by its line feed, so a test can append move 1 straight after it. The
    /// code has to pass its check, or a case meant to fail at a move would fail here first.
    /// </summary>
    private const string Header = "Starfreight charter journal 1\ngame 1.2.3\ncode ZFYB-8DEK\nlength 30\n";

    [Fact]
    public void Random_charters_written_read_back_as_the_same_moves_and_header()
    {
        // The fixed seed makes a failure repeat with the same charters on the next run.
        var draws = new Random(11);
        for (int i = 0; i < 200; i++)
        {
            var code = Journals.Code(draws);
            // Next(3) gives an index from 0 to 2, so this needs at least three lengths, and a
            // fourth would not be drawn.
            int length = CharterJournal.Lengths[draws.Next(3)];
            var moves = Journals.RandomCharter(draws, code, length, mostMoves: 40);

            var journal = JournalReader.Read(Journals.Bytes(code, length, moves));

            Assert.Equal((Journals.Version, code, length), (journal.GameVersion, journal.Code, journal.Length));
            Assert.Equal(moves, journal.Moves);
        }
    }

    [Fact]
    public void Floats_read_back_to_the_very_bits_written()
    {
        var draws = new Random(12);
        for (int i = 0; i < 2000; i++)
        {
            // For floats from zero up, the order of the bit patterns is the order of the values.
            // Drawing the pattern therefore reaches tiny fractions as well as huge figures, and
            // stays below 0x7F80_0000, where infinity and NaN begin.
            float credits = BitConverter.Int32BitsToSingle(draws.Next(0, 0x5E80_0000));  // 0 up to about 4.6e18, above the most credits
            // The pattern 0x4D80_0000 is 2 to the 28th, 268,435,456, so a date is drawn below that
            // and then cut to the latest allowed.
            float date = MathF.Min(BitConverter.Int32BitsToSingle(draws.Next(0, 0x4D80_0000)), Limits.LatestStarDate);
            credits = MathF.Min(credits, Limits.MostCredits);
            // An end needs no planet, offer or units, so only the two floats vary. It is written
            // as number 1 because it is the first line after the header.
            var move = new CharterMove(End, 3, -1, -1, 0, credits, date);
            var journal = JournalReader.Read(Encoding.UTF8.GetBytes(Header + JournalText.Line(1, move)));
            // Bits are compared because float equality takes 0 and -0 as the same and would miss a
            // lost sign.
            Assert.Equal(BitConverter.SingleToInt32Bits(credits), BitConverter.SingleToInt32Bits(journal.Moves[0].Credits));
            Assert.Equal(BitConverter.SingleToInt32Bits(date), BitConverter.SingleToInt32Bits(journal.Moves[0].StarDate));
        }
    }

    [Fact]
    public void The_longest_line_a_move_can_have_fits_the_reader_s_bound()
    {
        // The lowest float prints at full width: a sign, eight digits with a point, and a signed
        // exponent, 14 characters in all. The reader would refuse negative credits, but these
        // lines are only measured and not read back.
        float widest = -3.4028235E+38f;
        // A sale fills planet, offer and units, and a resume has the save's number in place of the
        // last two, so both shapes are measured. Star 19 has two digits and int.MaxValue has ten.
        CharterMove[] longest =
        [
            new(Sell, 19, 7, 2, int.MaxValue, widest, widest),
            new(Resume, 19, 7, -1, 0, widest, widest, CharterRules.MostMoves),
        ];
        // Length counts characters and the bound counts bytes; the two agree for ASCII text.
        foreach (var move in longest)
            Assert.True(JournalText.Line(CharterRules.MostMoves, move).Length <= JournalReader.MostLineBytes, JournalText.Line(CharterRules.MostMoves, move));
        Assert.True(JournalText.Header(new string('9', JournalText.MostVersionLength), GalaxyCode.FromValue(0), 60).Length <= JournalReader.MostHeaderBytes);
    }

    /// <summary>
    /// The figures of a move stand in the order kind, star, planet, offer, units, credits, star
    /// date and the save resumed from. A planet or offer of -1 and units of 0 mean none, so each
    /// row sets one figure its kind must not carry, or one that is not valid at all.
    /// </summary>
    public static TheoryData<string, CharterMove> Unwritable => new()
    {
        { "a jump names no planet", new(Jump, 1, 0, -1, 0, 1, 1) },
        { "only a trade names an offer and units", new(EnterOrbit, 1, 0, 2, 0, 1, 1) },
        { "only a trade names an offer and units", new(Save, 1, 0, -1, 5, 1, 1) },
        { "only a resume names the save it went back to", new(End, 1, 0, -1, 0, 1, 1, 3) },
        { "its credits and star date are figures", new(End, 1, 0, -1, 0, float.NaN, 1) },
        { "it is of no kind", new((CharterMoveKind)9, 1, 0, -1, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_move_its_line_could_not_read_back_is_not_written(string reason, CharterMove move)
    {
        // The writer throws ArgumentException, not JournalException, because the fault lies in the
        // move it was handed and not in a file.
        var error = Assert.Throws<ArgumentException>(() => JournalText.Line(4, move));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>Bad files, as text after a good header unless they replace it, the move at fault (null for the file's own fault) and a piece of the reason.</summary>
    public static TheoryData<string, string, int?, string> Bad => new()
    {
        // the header
        { "empty", "", null, "its first line is not" },
        { "another format", "Starfreight charter journal 2\ngame 1\ncode ZFYB-8DEK\nlength 30\n", null, "its first line is not" },
        { "no game line", "Starfreight charter journal 1\ncode ZFYB-8DEK\nlength 30\n", null, "line 2: it does not begin \"game \"" },
        { "a version with a space", "Starfreight charter journal 1\ngame 1 2\ncode ZFYB-8DEK\nlength 30\n", null, "the game's version is not one" },
        { "a code that does not check", "Starfreight charter journal 1\ngame 1\ncode ZFYB-8DEJ\nlength 30\n", null, "does not check" },
        { "a length no charter has", "Starfreight charter journal 1\ngame 1\ncode ZFYB-8DEK\nlength 31\n", null, "not 31" },
        { "a header cut short", "Starfreight charter journal 1\ngame 1\ncode ZFYB-8DEK\nlength 30", null, "cut short" },
        // the moves
        { "a blank line", Header + "\n", 1, "does not begin with the move's number" },
        { "numbered from 2", Header + "2 end star=1 planet=-1 credits=100 date=0\n", 1, "numbered 2, but it is move 1" },
        { "numbered twice", Header + "1 save star=1 planet=-1 credits=100 date=0\n1 end star=1 planet=-1 credits=100 date=0\n", 2, "not numbered in order" },
        { "no kind", Header + "1 fly star=1 credits=100 date=0\n", 1, "\"fly\" is no kind of move" },
        { "a field missing", Header + "1 orbit star=1 credits=100 date=0\n", 1, "has \"planet=\" here" },
        { "a field too many", Header + "1 jump star=1 credits=100 date=0 x=1\n", 1, "\"x=1\" follows" },
        { "a star outside the galaxy", Header + "1 jump star=20 credits=100 date=1\n", 1, "star 20 is outside 0 to 19" },
        { "a planet no star has", Header + "1 orbit star=1 planet=8 credits=100 date=0\n", 1, "planet 8 is outside 0 to 7" },
        { "an offer past the three", Header + "1 buy star=1 planet=0 offer=3 units=1 credits=100 date=0\n", 1, "offer 3 is outside 0 to 2" },
        { "a purchase of nothing", Header + "1 buy star=1 planet=0 offer=0 units=0 credits=100 date=0\n", 1, "units 0 is outside 1 to" },
        { "units past a whole number", Header + "1 sell star=1 planet=0 offer=0 units=2147483648 credits=100 date=0\n", 1, "is not a whole number" },
        { "negative credits", Header + "1 end star=1 planet=-1 credits=-1 date=0\n", 1, "credits -1 is outside 0 to" },
        { "credits not a number", Header + "1 end star=1 planet=-1 credits=NaN date=0\n", 1, "credits \"NaN\" is not a number" },
        { "a date past the latest", Header + "1 end star=1 planet=-1 credits=1 date=1e30\n", 1, "date 1e30 is outside 0 to" },
        { "a resume from itself", Header + "1 resume from=1 star=1 planet=-1 credits=1 date=0\n", 1, "from 1 is outside 1 to 0" },
        { "a line feed with a carriage return", Header + "1 end star=1 planet=-1 credits=100 date=0\r\n", 1, "date \"0\r\" is not a number" },
        { "a move cut short", Header + "1 end star=1 planet=-1 credits=100 da", 1, "cut short" },
        { "a line longer than any move's", Header + "1 end star=1 " + new string('x', 200) + "\n", 1, "longer than any line" },
    };

    /// <summary>
    /// The expected number is the move's place in the file, not the number its line claims: a first
    /// line that begins "2 end" is refused as move 1, and a second line that begins "1 end" as move
    /// 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bad))]
    public void A_file_that_is_not_a_journal_is_refused_with_the_reason(string fault, string text, int? move, string reason)
    {
        var error = Assert.Throws<JournalException>(() => JournalReader.Read(Encoding.UTF8.GetBytes(text)));
        // Assert.True is used for its message, which names the bad file and shows the reason
        // actually given.
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{fault}: {error.Message}");
        Assert.Equal(move, error.MoveNumber);
    }

    [Fact]
    public void Bytes_that_are_not_UTF_8_are_refused()
    {
        byte[] bytes = [.. Encoding.UTF8.GetBytes(Header), 0x31, 0x20, 0xC3, 0x28, 0x0A];   // "1 ", a lead byte without its follower, "(", line feed

        var error = Assert.Throws<JournalException>(() => JournalReader.Read(bytes));

        // A lenient decoder would put a replacement character for the bad pair and go on to blame
        // the move's text, so the reason must be the encoding.
        Assert.Contains("not UTF-8", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_larger_than_the_longest_journal_is_refused_before_it_is_read()
    {
        // A seekable stream tells its length, so the reader can refuse it on that alone, and Taken
        // must still be 0.
        var junk = new CountingStream(10 * 1024 * 1024, seekable: true);
        Assert.Contains("larger than", Assert.Throws<JournalException>(() => JournalReader.Read(junk)).Message, StringComparison.Ordinal);
        Assert.Equal(0, junk.Taken);

        // A pipe tells no length: it is read only until it has passed the bound.
        var piped = new CountingStream(10 * 1024 * 1024, seekable: false);
        Assert.Throws<JournalException>(() => JournalReader.Read(piped));
        // Both ends of the range are equal, so the count must be exact. One byte past the bound is
        // enough to tell a file that is too long from one that just fits.
        Assert.InRange(piped.Taken, JournalReader.MostBytes + 1, JournalReader.MostBytes + 1);
        // Both streams hold 10,485,760 bytes, so a bound under 10,000,000 is certain to be passed
        // by them.
        Assert.True(JournalReader.MostBytes < 10 * 1000 * 1000, "the bound lets ten megabytes of junk be read");
    }

    /// <summary>A stream of <c>length</c> bytes of junk that counts what was read of it.</summary>
    private sealed class CountingStream(long length, bool seekable) : Stream
    {
        /// <summary>
        /// Moved on by Read alone, and reported as Position too.
        /// </summary>
        public long Taken { get; private set; }

        public override bool CanRead => true;
        public override bool CanSeek => seekable;
        public override bool CanWrite => false;
        /// <summary>
        /// Throws as a real pipe does. A reader that asked for the length without looking at
        /// CanSeek would fail with the wrong exception and so fail the test.
        /// </summary>
        public override long Length => seekable ? length : throw new NotSupportedException();
        public override long Position { get => Taken; set => throw new NotSupportedException(); }

        /// <summary>
        /// The base class routes its other reads, by span or by single byte, through this overload,
        /// so Taken counts them too. Once the junk is used up it returns 0, which a reader takes as
        /// the end.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            int n = (int)Math.Min(count, length - Taken);
            buffer.AsSpan(offset, n).Fill((byte)'x');
            Taken += n;
            return n;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
