using System.Globalization;
using Xunit.Abstractions;

namespace Starfreight.Tests.Play;

/// <summary>
/// Seeded play writes the same bytes every time it is played. The figure it prints is what a
/// change meant to keep the game's behaviour is checked with, before and after; for a longer run:
/// STARFREIGHT_DIGEST_GAMES=300 dotnet test tests/Starfreight.Tests --filter "FullyQualifiedName~SaveDigestTests" --logger "console;verbosity=detailed"
/// </summary>
[Collection(StoreCollection.Name)]
public class SaveDigestTests(ITestOutputHelper output)
{
    private static int GameCount =>
        int.TryParse(Environment.GetEnvironmentVariable("STARFREIGHT_DIGEST_GAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out int games) ? games : 6;

    [Fact]
    public void Seeded_play_saves_the_same_bytes_every_time()
    {
        string first = SaveDigest.Of(GameCount);
        string again = SaveDigest.Of(GameCount);

        output.WriteLine($"{GameCount} games, seeds 1 to {GameCount}: SHA-256 {first}");
        Assert.Equal(first, again);
    }
}
