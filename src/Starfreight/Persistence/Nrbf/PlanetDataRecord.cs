/*
 * Writes a planet's name, type and numbers into its own record and queues the two offer lists to
 * follow later.
 */
using Starfreight.State;
using static Starfreight.Persistence.Nrbf.ClassLayout;

namespace Starfreight.Persistence.Nrbf;

/// <summary>A planet: its type inline, its two offer lists by reference.</summary>
internal static class PlanetDataRecord
{
    /// <summary>
    /// Two members are auto-properties, so orbit is stored as &lt;orbit&gt;k__BackingField; the
    /// rest are plain fields stored under their own names.
    /// </summary>
    public static readonly ClassLayout Layout = Game(TypeNames.PlanetData,
        Member.String(nameof(PlanetData.name)),
        Member.Class(nameof(PlanetData.planetType), TypeNames.PlanetType),
        Member.Int32(BackingField.Of(nameof(PlanetData.orbit))),
        Member.Single(BackingField.Of(nameof(PlanetData.LastVisited))),
        Member.SystemClass(nameof(PlanetData.buyList), TypeNames.ListOf(TypeNames.PlanetResource)),
        Member.SystemClass(nameof(PlanetData.sellList), TypeNames.ListOf(TypeNames.PlanetResource)));

    public static void Write(NrbfWriter writer, int id, PlanetData planet)
    {
        writer.BeginClass(Layout, id);
        writer.String(planet.name);
        // This takes an id from the shared counter, so moving it would change the ids given to the
        // lists below.
        writer.Enum(EnumRecord.PlanetType, (int)planet.planetType);
        writer.Int32(planet.orbit);
        writer.Single(planet.LastVisited);
        writer.Reference(planet.buyList, ObjectKind.OfferList);
        writer.Reference(planet.sellList, ObjectKind.OfferList);
    }
}
