using Starfreight.Charters.Journal;
using Starfreight.Engine;

namespace Starfreight.Charters.Run;

/// <summary>
/// A charter in hand: its galaxy's code and length, every move made so far (the journal's, across
/// saves and resumes), the journal's file, and the move number of the save the game in hand was
/// last saved at or resumed from. Each move is written to the journal as it is noted. A move the
/// disk will not take leaves a journal that can no longer be replayed to the end: the run says so
/// once, in <see cref="TakeJournalProblem"/>, and play goes on.
/// </summary>
public sealed class CharterRun
{
    private readonly List<CharterMove> _moves;
    private string? _untoldProblem;

    public CharterRun(GalaxyCode code, int length, JournalFile journal, IEnumerable<CharterMove> moves, int savedAtMove)
    {
        ArgumentNullException.ThrowIfNull(journal);
        if (!CharterJournal.Lengths.Contains(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A charter is 10, 30 or 60 star dates long.");
        Code = code;
        Length = length;
        Journal = journal;
        _moves = [.. moves];
        SavedAtMove = savedAtMove;
        SolarView = CharterDraws.SolarView(code);
    }

    public GalaxyCode Code { get; }

    /// <summary>Star dates; the charter ends at this star date, as every charter opens at 0.</summary>
    public int Length { get; }

    public float EndDate => Length;

    public JournalFile Journal { get; }

    /// <summary>Every move in the order made, the first numbered 1.</summary>
    public IReadOnlyList<CharterMove> Moves => _moves;

    /// <summary>The number of the save move the game in hand was saved at or resumed from; 0 before the first save.</summary>
    public int SavedAtMove { get; private set; }

    /// <summary>The solar view's placements: cosmetic, a stream of their own, never journalled.</summary>
    public IRandomSource SolarView { get; }

    /// <summary>Whether some move could not be written, so that the journal on the disk is not the whole run.</summary>
    public bool JournalIncomplete { get; private set; }

    public bool Ended => _moves.Count > 0 && _moves[^1].Kind == CharterMoveKind.End;

    /// <summary>Whether the journal has as many moves as a charter may make before it ends by itself.</summary>
    public bool JournalFull => _moves.Count >= CharterRules.MovesBeforeAFullJournal;

    /// <summary>Star dates left before the end, never below 0.</summary>
    public float TimeLeft(float starDate) => MathF.Max(0, EndDate - starDate);

    /// <summary>The journal as it stands in hand, for the results.</summary>
    public CharterJournal ToJournal(string gameVersion) => new(gameVersion, Code, Length, [.. _moves]);

    /// <summary>Notes a move and writes it to the journal; its number, from 1.</summary>
    public int Note(CharterMove move)
    {
        _moves.Add(move);
        int number = _moves.Count;
        if (move.Kind == CharterMoveKind.Save)
            SavedAtMove = number;
        else if (move.Kind == CharterMoveKind.Resume)
            SavedAtMove = move.ResumedFrom;
        Write(() => JournalText.Line(number, move));
        return number;
    }

    /// <summary>Writes the journal's header, for a charter just opened.</summary>
    public void WriteHeader(string gameVersion) => Write(() => JournalText.Header(gameVersion, Code, Length));

    /// <summary>What went wrong with the journal, for the player to be told once; null when there is nothing (more) to tell.</summary>
    public string? TakeJournalProblem()
    {
        string? problem = _untoldProblem;
        _untoldProblem = null;
        return problem;
    }

    /// <summary>
    /// Once a write has failed the journal is not added to again: a half-written line, or a gap in
    /// the numbers, would only make a later reader's report less clear than "it stops here".
    /// </summary>
    private void Write(Func<string> text)
    {
        if (JournalIncomplete)
            return;
        try
        {
            Journal.Append(text());
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _untoldProblem = $"The charter's journal could not be written ({problem.Message}): this charter can no longer be verified. Play goes on.";
            JournalIncomplete = true;
        }
    }
}
