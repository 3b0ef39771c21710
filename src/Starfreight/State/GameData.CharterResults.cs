using Starfreight.Charters;
using Starfreight.Charters.Records;

namespace Starfreight.State;

/// <summary>The ended charter the results screen shows, and the records it entered.</summary>
public partial class GameData
{
    /// <summary>The charter last ended, for the results screen and par's route; null before any.</summary>
    public CharterOutcome? charterOutcome;

    /// <summary>Where <see cref="charterOutcome"/> stands in the records of its length: from 1, or 0 when not in the best ten.</summary>
    public int charterPlace;

    private KeptRecords? _records;

    /// <summary>The records, read from the data directory when first asked for.</summary>
    public KeptRecords Records => _records ??= new KeptRecords(Storage);

    /// <summary>
    /// Hands an ended charter to the results screen and enters it into the records, once: the
    /// results screen may open again (back from the records or par's route) without entering it twice.
    /// </summary>
    public void EndCharterWith(CharterOutcome outcome)
    {
        ArgumentNullException.ThrowIfNull(outcome);
        charterOutcome = outcome;
        charterPlace = Records.Enter(outcome);
    }

    /// <summary>A new charter on the ended one's code and length, for the results screen's Play again: whether one opened.</summary>
    public bool PlayCharterAgain(string gameVersion, DateTime utcNow)
    {
        if (charterOutcome is not { } ended)
            return false;
        StartCharter(ended.Journal.Code, ended.Journal.Length, gameVersion, utcNow);
        return true;
    }
}
