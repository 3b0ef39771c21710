/*
 * Writes a star's own values in layout order and queues its planet list, whose record follows
 * later in the file.
 */
using Starfreight.State;
using static Starfreight.Persistence.Nrbf.ClassLayout;

namespace Starfreight.Persistence.Nrbf;

/// <summary>A star: its class inline, its planet list by reference.</summary>
internal static class StarDataRecord
{
    public static readonly ClassLayout Layout = Game(TypeNames.StarData,
        Member.String(nameof(StarData.name)),
        Member.Class(nameof(StarData.starClass), TypeNames.StarClass),
        Member.Int32(BackingField.Of(nameof(StarData.XPos))),
        Member.Int32(BackingField.Of(nameof(StarData.YPos))),
        Member.SystemClass(nameof(StarData.planets), TypeNames.ListOf(TypeNames.PlanetData)),
        Member.Int32(nameof(StarData.numOfPlanets)));

    public static void Write(NrbfWriter writer, int id, StarData star)
    {
        writer.BeginClass(Layout, id);
        writer.String(star.name);
        // The first star's value carries the enumeration's layout under a negative id; later
        // stars' values name that id instead of repeating the layout.
        writer.Enum(EnumRecord.StarClass, (int)star.starClass);
        writer.Int32(star.XPos);
        writer.Int32(star.YPos);
        writer.Reference(star.planets, ObjectKind.PlanetList);
        // Written as the star holds it, not counted from the planet list.
        writer.Int32(star.numOfPlanets);
    }
}
