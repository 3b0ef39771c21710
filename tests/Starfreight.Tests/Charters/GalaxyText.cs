using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Starfreight.State;

namespace Starfreight.Tests.Charters;

/// <summary>
/// A galaxy's contents as one canonical text, and its SHA-256, so a test can pin a code to its
/// galaxy forever. One line a star, "star NAME CLASS X Y"; below it one line a planet,
/// "planet NAME TYPE"; below that one line an offer, "buy" or "sell", then "INDEX PRICEMOD
/// QUANTITYMAX QUANTITY". Classes and types are their numbers, a price factor its float's IEEE bits
/// as eight hex digits, every other number in invariant decimal; lines end in '\n', in the order
/// the galaxy, the star's planets and the planet's lists hold them.
/// </summary>
internal static class GalaxyText
{
    public static string Of(IEnumerable<StarData> galaxy)
    {
        var text = new StringBuilder();
        foreach (var star in galaxy)
        {
            Line(text, $"star {star.name} {(int)star.starClass} {star.XPos} {star.YPos}");
            foreach (var planet in star.planets)
            {
                Line(text, $"planet {planet.name} {(int)planet.planetType}");
                Offers(text, "buy", planet.buyList);
                Offers(text, "sell", planet.sellList);
            }
        }
        return text.ToString();
    }

    public static string Digest(IEnumerable<StarData> galaxy) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Of(galaxy))));

    private static void Offers(StringBuilder text, string side, List<PlanetResource> offers)
    {
        foreach (var offer in offers)
            Line(text, $"{side} {offer.index} {BitConverter.SingleToUInt32Bits(offer.priceMod):X8} {offer.quantityMax} {offer.quantity}");
    }

    private static void Line(StringBuilder text, FormattableString line) =>
        text.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
