using System.Security.Cryptography;
using Starfreight.Charters;
using Starfreight.Engine;

namespace Starfreight.Tests.Charters;

/// <summary>The streams a charter draws from after its opening: fixed forever, and none the same as another.</summary>
public class CharterDrawsTests
{
    private const int Draws = 64;

    /// <summary>The first draws of a stream as one digest: a stream that changed would move every planet of every charter.</summary>
    private static string Digest(IRandomSource stream)
    {
        var bytes = new byte[Draws * 4];
        for (int i = 0; i < Draws; i++)
            BitConverter.TryWriteBytes(bytes.AsSpan(i * 4), stream.Range(int.MinValue, int.MaxValue));
        return Convert.ToHexStringLower(SHA256.HashData(bytes))[..16];
    }

    public static TheoryData<string, int, string> PinnedOrbits => new()
    {
        { "0000-0000", 0, "4545994123297b47" },
        { "0000-0000", 19, "b4085590bdf3c8e3" },
        { "ZFYB-8DEK", 10, "f79758d8a7ef70da" },
        { "ZZZZ-ZZZC", 7, "8bd18a9e5ec6d99c" },
    };

    [Theory]
    [MemberData(nameof(PinnedOrbits))]
    public void A_star_s_orbit_stream_is_the_same_forever(string code, int star, string digest)
    {
        Assert.Equal(digest, Digest(CharterDraws.Orbits(GalaxyCode.Parse(code), star)));
    }

    public static TheoryData<string, string> PinnedSolarViews => new()
    {
        { "0000-0000", "020d57cccbb1c007" },
        { "ZFYB-8DEK", "3000b3cda8f6fcf8" },
    };

    [Theory]
    [MemberData(nameof(PinnedSolarViews))]
    public void The_solar_view_s_stream_is_the_same_forever(string code, string digest)
    {
        Assert.Equal(digest, Digest(CharterDraws.SolarView(GalaxyCode.Parse(code))));
    }

    [Fact]
    public void Each_stream_is_seeded_as_its_comment_says()
    {
        // The number in the low 35 bits, a star from bit 40, the kind in the top two bits.
        foreach (long value in new[] { 0L, 5L, 0x5_5555_5555L, GalaxyCode.Count - 1 })
        {
            var code = GalaxyCode.FromValue(value);
            Assert.Equal(Digest(new Pcg32Random((2UL << 62) | (ulong)value)), Digest(CharterDraws.SolarView(code)));
            foreach (int star in new[] { 0, 1, 19 })
                Assert.Equal(Digest(new Pcg32Random((1UL << 62) | ((ulong)star << 40) | (ulong)value)), Digest(CharterDraws.Orbits(code, star)));
        }
    }

    [Fact]
    public void No_two_streams_of_any_codes_are_alike_nor_like_an_opening()
    {
        // Codes whose numbers sit where a careless mix would make one stream another's: 0, the
        // star counts, and numbers that share bits with a star index shifted.
        long[] values = [0, 1, 19, 20, 1L << 8, (1L << 8) + 1, 1L << 34, GalaxyCode.Count - 1];
        var seen = new Dictionary<string, string>();
        foreach (long value in values)
        {
            var code = GalaxyCode.FromValue(value);
            Add(Digest(new Pcg32Random((ulong)value)), $"the opening of {code}");
            Add(Digest(CharterDraws.SolarView(code)), $"the solar view of {code}");
            for (int star = 0; star < 20; star++)
                Add(Digest(CharterDraws.Orbits(code, star)), $"the orbits of star {star} of {code}");
        }

        void Add(string digest, string stream) =>
            Assert.True(seen.TryAdd(digest, stream), $"{stream} draws as {seen.GetValueOrDefault(digest)} does");
    }

    [Fact]
    public void Each_call_starts_the_stream_afresh()
    {
        var code = GalaxyCode.FromValue(12345);
        Assert.Equal(Digest(CharterDraws.Orbits(code, 3)), Digest(CharterDraws.Orbits(code, 3)));
        Assert.Equal(Digest(CharterDraws.SolarView(code)), Digest(CharterDraws.SolarView(code)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1 << 22)]
    public void A_star_index_outside_the_seed_s_room_is_refused(int star)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CharterDraws.Orbits(GalaxyCode.FromValue(1), star));
    }
}
