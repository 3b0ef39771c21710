/*
 * Stores a market offer as four numbers that refer to no other object, so writing one adds nothing
 * to the writer's queue.
 */
using Starfreight.State;
using static Starfreight.Persistence.Nrbf.ClassLayout;

namespace Starfreight.Persistence.Nrbf;

/// <summary>A market offer: four numbers.</summary>
internal static class PlanetResourceRecord
{
    public static readonly ClassLayout Layout = Game(TypeNames.PlanetResource,
        Member.Int32(nameof(PlanetResource.index)),
        Member.Single(nameof(PlanetResource.priceMod)),
        Member.Int32(nameof(PlanetResource.quantityMax)),
        Member.Int32(nameof(PlanetResource.quantity)));

    public static void Write(NrbfWriter writer, int id, PlanetResource offer)
    {
        // Only the first offer in a file carries the member list; each later one is 25 bytes, 16
        // of them values.
        writer.BeginClass(Layout, id);
        writer.Int32(offer.index);
        writer.Single(offer.priceMod);
        writer.Int32(offer.quantityMax);
        writer.Int32(offer.quantity);
    }
}
