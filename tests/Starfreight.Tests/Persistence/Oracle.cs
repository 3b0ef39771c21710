/*
 * Runs BinaryFormatter over memory streams to give tests the bytes, or the object, it makes; the
 * player and score helpers only build the root object and hand it to Serialize.
 */
using System.Runtime.Serialization.Formatters.Binary;
using Starfreight.Persistence;
using Starfreight.State;

namespace Starfreight.Tests.Persistence;

/// <summary>The platform's own serializer, asked what it writes for the same objects.</summary>
internal static class Oracle
{
    public static byte[] Serialize(object root)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, root);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return new BinaryFormatter().Deserialize(stream);
    }

    /// <summary>
    /// Takes ship, galaxy and log from the live game, so damage a test has already done to them
    /// goes into the bytes.
    /// </summary>
    public static PlayerData PlayerOf(GameData game) => PlayerData.From(game.Ship, game.galaxy, game.transactionLogEntries);

    public static byte[] PlayerFile(GameData game) => Serialize(PlayerOf(game));

    public static byte[] ScoreFile(float bestStarDate, float bestCredits) =>
        Serialize(new ScoreData { bestStarDate = bestStarDate, bestCredits = bestCredits });
}
