/*
 * Writes a log entry's date and name in place and its two offer lists as queued references.
 */
using Starfreight.State;
using static Starfreight.Persistence.Nrbf.ClassLayout;

namespace Starfreight.Persistence.Nrbf;

/// <summary>A log entry. Its name and lists are usually its planet's own, so often written as references.</summary>
internal static class TransactionLogEntryRecord
{
    public static readonly ClassLayout Layout = Game(TypeNames.TransactionLogEntry,
        Member.Single(nameof(TransactionLogEntry.tlgDate)),
        Member.String(nameof(TransactionLogEntry.tlgName)),
        Member.SystemClass(nameof(TransactionLogEntry.tlgBuy), TypeNames.ListOf(TypeNames.PlanetResource)),
        Member.SystemClass(nameof(TransactionLogEntry.tlgSell), TypeNames.ListOf(TypeNames.PlanetResource)));

    public static void Write(NrbfWriter writer, int id, TransactionLogEntry entry)
    {
        writer.BeginClass(Layout, id);
        writer.Single(entry.tlgDate);
        // The walk reaches entries three steps from the root and planets no sooner than four, so a
        // string or list shared with a planet gets its id here and the planet repeats it.
        writer.String(entry.tlgName);
        writer.Reference(entry.tlgBuy, ObjectKind.OfferList);
        writer.Reference(entry.tlgSell, ObjectKind.OfferList);
    }
}
