using System.Globalization;

namespace Starfreight.Charters.Journal;

/// <summary>
/// Verifies a journal by playing it again: the code's world opened afresh, each move made through
/// <see cref="CharterPlay"/> as the screens make it, and the credits, star date and star after it
/// held to the journal's, exactly. A save keeps the world as it stands (<see cref="CharterPlay.Copy"/>);
/// a resume goes back to the world of the save it names, which must be a save still in play, and
/// discards what came after; no move follows the end. A resume that discards a move of play (a
/// jump, an orbit or a trade) marks the charter resumed from an earlier point.
/// </summary>
public static class JournalReplay
{
    public static JournalVerdict Verify(CharterJournal journal)
    {
        ArgumentNullException.ThrowIfNull(journal);
        var play = CharterPlay.Open(CharterWorld.Open(journal.Code), journal.Length);
        // The moves that stand, by number, and each save in play with its world.
        var inPlay = new List<(int Number, CharterMove Move)>();
        var saves = new Dictionary<int, CharterPlay>();
        bool resumedFromEarlier = false;

        JournalVerdict Failed(int number, string reason) =>
            new(false, play.Ended, number, reason, play.Ship.credits, resumedFromEarlier, [.. inPlay.Select(m => m.Move)]);

        for (int i = 0; i < journal.Moves.Count; i++)
        {
            int number = i + 1;
            var move = journal.Moves[i];
            CharterMove made;
            if (move.Kind == CharterMoveKind.Resume)
            {
                if (play.Ended)
                    return Failed(number, "the charter has ended, and no move follows its end");
                if (!saves.TryGetValue(move.ResumedFrom, out var saved))
                    return Failed(number, NotASave(journal, move.ResumedFrom, inPlay));
                int back = inPlay.FindIndex(m => m.Number == move.ResumedFrom);
                foreach (var (discarded, _) in inPlay.Skip(back + 1))
                    saves.Remove(discarded);
                resumedFromEarlier |= inPlay.Skip(back + 1).Any(m => IsPlay(m.Move.Kind));
                inPlay.RemoveRange(back + 1, inPlay.Count - back - 1);
                play = saved.Copy();
                made = new CharterMove(CharterMoveKind.Resume, play.Here, play.Orbiting, -1, 0, play.Ship.credits, play.Ship.starDate, move.ResumedFrom);
            }
            else
            {
                var result = play.Make(move);
                if (result.Refusal is { } refusal)
                    return Failed(number, refusal);
                made = result.Move;
                if (move.Kind == CharterMoveKind.Save)
                    saves[number] = play.Copy();
            }
            if (Differs(move, made) is { } difference)
                return Failed(number, difference);
            inPlay.Add((number, move));
        }

        var standing = inPlay.Select(m => m.Move).ToList();
        return play.Ended
            ? new JournalVerdict(true, true, null, null, play.Ship.credits, resumedFromEarlier, standing)
            : new JournalVerdict(true, false, null, string.Create(CultureInfo.InvariantCulture,
                $"The charter is unfinished: its {journal.Moves.Count} moves replay, but none of them is its end."), play.Ship.credits, resumedFromEarlier, standing);
    }

    private static bool IsPlay(CharterMoveKind kind) =>
        kind is CharterMoveKind.Jump or CharterMoveKind.EnterOrbit or CharterMoveKind.Buy or CharterMoveKind.Sell;

    private static string NotASave(CharterJournal journal, int named, List<(int Number, CharterMove Move)> inPlay)
    {
        if (named < 1 || named > journal.Moves.Count || journal.Moves[named - 1].Kind != CharterMoveKind.Save)
            return string.Create(CultureInfo.InvariantCulture, $"it resumes from move {named}, which is not a save");
        return string.Create(CultureInfo.InvariantCulture, $"it resumes from the save at move {named}, which an earlier resume discarded");
    }

    /// <summary>How the journal's figures after a move differ from the replay's; null when they are the same.</summary>
    private static string? Differs(CharterMove written, CharterMove made)
    {
        var culture = CultureInfo.InvariantCulture;
        if (written.Star != made.Star)
            return string.Create(culture, $"the journal has the ship at star {written.Star} after it, but the replay at star {made.Star}");
        if (written.Credits != made.Credits)
            return string.Create(culture, $"the journal has {written.Credits:R} credits after it, but the replay {made.Credits:R}");
        if (written.StarDate != made.StarDate)
            return string.Create(culture, $"the journal has star date {written.StarDate:R} after it, but the replay {made.StarDate:R}");
        return null;
    }
}
