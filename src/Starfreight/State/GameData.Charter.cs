using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Run;
using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.Persistence;
using Starfreight.Persistence.Charters;

namespace Starfreight.State;

/// <summary>
/// A charter in hand, kept by <see cref="CharterRun"/>: it opens as a new game does, on the world
/// its code names, and every move of it is journalled as it is made. Its saves are its own, in the
/// charters' folder; the classic game's two files and its best score are never touched by one.
/// </summary>
public partial class GameData
{
    private CharterSaveFiles? _charterFiles;

    private CharterSaveFiles CharterFiles => _charterFiles ??= new CharterSaveFiles(Storage);

    /// <summary>The charter in hand; null in the classic game.</summary>
    public CharterRun? Charter { get; private set; }


    /// <summary>Where a charter's save, its note and its journals live.</summary>
    public string CharterFolder => Storage.DataDirectory + CharterSaveFiles.Folder;

    /// <summary>Why the saved charter could not be read or resumed, for the charter screen; null when nothing went wrong.</summary>
    public string? CharterSaveProblem => CharterFiles.Problem?.Message;

    /// <summary>
    /// Opens a charter on <paramref name="code"/>'s galaxy as a new game opens (100 credits, the
    /// starter hold, an empty log, star date 0), with a journal of its own begun. Nothing is saved:
    /// the classic game's files and best score stay as they are, and so does a saved charter until
    /// this one is saved over it.
    /// </summary>
    public void StartCharter(GalaxyCode code, int length, string gameVersion, DateTime utcNow)
    {
        var world = CharterWorld.Open(code);
        Adopt(world.Ship, world.Galaxy, []);
        var run = new CharterRun(code, length, new JournalFile(Storage, CharterFiles.JournalPath(FreeJournalName(code, length, utcNow))), [], 0);
        run.WriteHeader(gameVersion);
        Charter = run;
        CharterFiles.Forget();
    }

    /// <summary>What the saved charter would bring back, for the charter screen: its code, its length and its time left; null with none.</summary>
    public (string Code, int Length, float TimeLeft)? SavedCharter() =>
        CharterFiles.PeekNote() is { } note ? (note.Code, note.Length, MathF.Max(0, note.Length - note.StarDate)) : null;

    /// <summary>
    /// Brings back the saved charter and notes the resume in its journal, which goes on where it
    /// stood. False, with <see cref="CharterSaveProblem"/> set and the store as it was, when the
    /// save, its note or its journal cannot be read or do not belong together.
    /// </summary>
    public bool ResumeCharter()
    {
        if (CharterFiles.Load() is not var (player, note))
            return false;
        if (!TryOpenJournal(note, out var journal, out var file, out string? problem))
        {
            CharterFiles.Refuse(problem);
            return false;
        }
        player.Into(Ship);
        galaxy = player.galaxy;
        transactionLogEntries = player.transactionLog;
        var run = new CharterRun(journal.Code, journal.Length, file, journal.Moves, note.SaveMove);
        Charter = run;
        Journal(CharterMoveKind.Resume, resumedFrom: note.SaveMove);
        return true;
    }

    /// <summary>
    /// Ends the charter in hand: the end journalled, its save removed (an ended charter cannot be
    /// resumed; its journal and result stay), and the store back in the classic game. The outcome
    /// for the results.
    /// </summary>
    public CharterOutcome EndCharter(string gameVersion, DateOnly utcDate)
    {
        var run = Charter ?? throw new InvalidOperationException("There is no charter in hand to end.");
        Journal(CharterMoveKind.End);
        CharterFiles.Remove();
        var outcome = CharterEnding.Outcome(run, gameVersion, utcDate);
        if (outcome.ResultLine.Length > 0)
        {
            try
            {
                CharterFiles.WriteResult(System.IO.Path.GetFileName(run.Journal.Path), outcome.ResultLine);
            }
            catch (SaveFileException problem)
            {
                Log.Error(problem.Message);
            }
        }
        Charter = null;
        EndCharterWith(outcome);
        return outcome;
    }

    /// <summary>
    /// A jump to <paramref name="to"/> for <paramref name="cost"/> star dates, journalled in a
    /// charter, where one that would arrive past the end is refused with the reason instead.
    /// </summary>
    public bool Jump(StarData to, float cost, [NotNullWhen(false)] out string? refusal)
    {
        refusal = Charter is { } run ? CharterRules.JumpRefusal(run.EndDate, starDate + cost) : null;
        if (refusal is not null)
            return false;
        Travel.Jump(Ship, to, cost);
        Journal(CharterMoveKind.Jump);
        return true;
    }

    /// <summary>Into orbit round planet <paramref name="planetIndex"/> of the current star, journalled in a charter.</summary>
    public void EnterOrbit(int planetIndex)
    {
        currentPlanet = planetIndex;
        Journal(CharterMoveKind.EnterOrbit, planetIndex);
    }

    /// <summary>The solar view's placements: the charter's own stream in a charter, else the source the view is given.</summary>
    public IRandomSource SolarViewDraws(IRandomSource classic) => Charter?.SolarView ?? classic;

    /// <summary>What the journal could not write, for the screen to tell once; null when there is nothing to tell.</summary>
    public string? TakeJournalProblem() => Charter?.TakeJournalProblem();

    /// <summary>Where a star's orbits are drawn from on its first entry: in a charter, the star's own stream.</summary>
    private IRandomSource OrbitDraws(StarData star) =>
        Charter is { } run ? CharterDraws.Orbits(run.Code, galaxy.IndexOf(star)) : Random;

    /// <summary>A trade booked on the trade screen, journalled in a charter.</summary>
    private void JournalTrade(TradeOutcome outcome, int planetIndex, int offer, int units)
    {
        if (outcome == TradeOutcome.Booked)
            Journal(buysellType == TransactionType.BUY ? CharterMoveKind.Buy : CharterMoveKind.Sell, planetIndex, offer, units);
    }

    /// <summary>Notes a move of the charter in hand, if any. A jump names no planet; the other moves name the planet the ship is at when they do not name their own.</summary>
    private void Journal(CharterMoveKind kind, int? planet = null, int offer = -1, int units = 0, int resumedFrom = 0)
    {
        if (Charter is not { } run)
            return;
        int star = currentStar is { } here ? galaxy.IndexOf(here) : -1;
        int at = kind == CharterMoveKind.Jump ? -1 : planet ?? currentPlanet;
        run.Note(new CharterMove(kind, star, at, offer, units, credits, starDate, resumedFrom));
    }

    /// <summary>The charter's save: the player file and its note, then the save journalled, so that the save move's number is the note's.</summary>
    private void SaveCharter(CharterRun run)
    {
        string journal = System.IO.Path.GetFileName(run.Journal.Path);
        CharterFiles.Save(PlayerFile(), run.Code.ToString(), run.Length, journal, run.Moves.Count + 1);
        Journal(CharterMoveKind.Save);
    }

    private bool HasUnsavedCharterChanges() => CharterFiles.HasUnsavedChanges(PlayerFile());

    /// <summary>The ship, galaxy and log of a world made elsewhere, as the store's own.</summary>
    private void Adopt(Ship ship, List<StarData> stars, List<TransactionLogEntry> log)
    {
        PlayerData.From(ship, stars, log).Into(Ship);
        galaxy = stars;
        transactionLogEntries = log;
    }

    private bool TryOpenJournal(CharterSaveNote note, [NotNullWhen(true)] out CharterJournal? journal, [NotNullWhen(true)] out JournalFile? file,
        [NotNullWhen(false)] out string? problem)
    {
        journal = null;
        file = new JournalFile(Storage, CharterFiles.JournalPath(note.Journal));
        try
        {
            journal = JournalReader.Read(file.ReadAll());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotAFileException or JournalException)
        {
            problem = $"The charter's journal {file.Path} could not be read ({failure.Message}); the charter cannot be resumed.";
            return false;
        }
        if (journal.Code.ToString() != note.Code || journal.Length != note.Length || note.SaveMove > journal.Moves.Count
            || journal.Moves[note.SaveMove - 1].Kind != CharterMoveKind.Save)
            problem = $"The charter's save does not match its journal {file.Path}; the charter cannot be resumed.";
        else if (journal.Moves.Count > 0 && journal.Moves[^1].Kind == CharterMoveKind.End)
            problem = "This charter has ended; it cannot be resumed.";
        else
            problem = null;
        return problem is null;
    }

    /// <summary>A journal's name of the code, the length and the UTC time, numbered from 2 when one has it already.</summary>
    private string FreeJournalName(GalaxyCode code, int length, DateTime utcNow)
    {
        string stem = string.Create(CultureInfo.InvariantCulture, $"{code}-{length}-{utcNow:yyyyMMdd-HHmmss}");
        string name = stem + CharterSaveFiles.JournalSuffix;
        for (int n = 2; Storage.Exists(CharterFiles.JournalPath(name)); n++)
            name = string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}{CharterSaveFiles.JournalSuffix}");
        return name;
    }
}
