/*
 * Plays whole charters through the game's screens and checks both what is shown and what lands on
 * the disk. Boot starts a game over the test's one MemoryStorage, StartedByKeys brings it from the
 * main menu to the galaxy map, and JournalLines reads back the journal written meanwhile. A later
 * run of the game is made by calling StoreCollection.Reset and then Boot again: the disk stays,
 * and what was held in memory goes. Values wanted from the first run are taken before that or read
 * from its GameData, which the test still holds.
 */
using System.Text;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Run;
using Starfreight.Economy;
using Starfreight.Engine;
using Starfreight.Persistence.Charters;
using Starfreight.Screens;
using Starfreight.Screens.CharterSetup;
using Starfreight.Screens.Controls;
using Starfreight.Screens.StatusBar;
using Starfreight.State;

namespace Starfreight.Tests.Screens.Charters;

/// <summary>
/// A charter played headless by the keys a player would press, frame by frame: started from the
/// main menu, its time left on the status bar, a jump past its end refused, saved and resumed in a
/// later run of the game, ended; and the classic game's files left as they were through it all.
/// </summary>
[Collection(StoreCollection.Name)]
public sealed class CharterPlayTests : IDisposable
{
    /// <summary>
    /// A fixed day makes today's galaxy code the same on every run of the tests.
    /// </summary>
    private static readonly DateTime Day = new(2026, 12, 30, 9, 15, 0, DateTimeKind.Utc);

    /// <summary>
    /// Belongs to one test, since xUnit makes an instance for each, and outlives every Boot within
    /// it. That is how a second run finds the first one's files.
    /// </summary>
    private readonly MemoryStorage _disk = new();

    /// <summary>
    /// xUnit calls this after each test, passed or failed, so that no store is left over for the
    /// next one in the collection.
    /// </summary>
    public void Dispose() => StoreCollection.Reset();

    private ScreenDriver Boot()
    {
        var driver = new ScreenDriver(new SeededRandom(7), _disk);
        // Set before any key is pressed, because the charter screen takes today's galaxy from this
        // clock.
        driver.Host.Clock.UtcNow = Day;
        return driver;
    }

    /// <summary>From the main menu by keys: C, then Enter on today's galaxy at the length the screen opens on.</summary>
    private static ScreenDriver StartedByKeys(ScreenDriver driver)
    {
        // Taking the first key from ControlTable keeps the test in step with the bindings; tests
        // that press a literal key depend on that very key.
        driver.Host.PressKey(ControlTable.MainMenu.Charter.Keys[0].Key);
        driver.Host.Frame();
        Assert.Equal(ScreenNames.Charter, driver.Screen);
        driver.Host.PressKey(ControlTable.Charter.Start.Keys[0].Key);
        // The map does not have to open on the next frame, so frames are run until it does.
        driver.FramesUntil(ScreenNames.NavControlGalaxy);
        return driver;
    }

    /// <summary>
    /// Needs a charter under way, as Charter is null once it has ended; a test that ends one must
    /// take the path first. The journal's last line break would leave an empty piece, which is
    /// dropped, so the count grows by exactly one for each move written.
    /// </summary>
    private string[] JournalLines(GameData game) =>
        Encoding.UTF8.GetString(_disk.Read(game.Charter!.Journal.Path)).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void C_then_enter_opens_todays_thirty_day_charter_on_a_new_games_opening()
    {
        var driver = StartedByKeys(Boot());
        var game = driver.Game;

        var run = Assert.IsType<CharterRun>(game.Charter);
        Assert.Equal(GalaxyCode.Today(DateOnly.FromDateTime(Day)), run.Code);
        Assert.Equal(30, run.Length);
        // The world opened again from the code alone gives the values a fresh charter must start
        // with, so credits, date and star are compared without fixed numbers.
        var opening = CharterWorld.Open(run.Code);
        Assert.Equal((opening.Ship.credits, opening.Ship.starDate, opening.Ship.currentStar!.name), (game.credits, game.starDate, game.currentStar!.name));
        Assert.Empty(game.transactionLogEntries);
        Assert.Equal("Charter 30 \u00b7 30.0 left", driver.Text("charterLeft"));
        // The journal begins with its header, and nothing of the classic game is on the disk.
        Assert.Equal(JournalText.Header(HeadlessHost.TestVersion, run.Code, 30), string.Concat(JournalLines(game).Select(l => l + "\n")));
        Assert.All(_disk.Paths, p => Assert.StartsWith(game.CharterFolder + "/", p, StringComparison.Ordinal));
    }

    /// <summary>
    /// The screen opens on 30 and the test first presses Left, which makes 10. No press to the
    /// right then keeps 10, and two go by 30 to 60.
    /// </summary>
    [Theory]
    [InlineData(0, "10")]
    [InlineData(2, "60")]
    public void The_arrows_choose_the_length_and_a_typed_code_is_read_with_its_problem(int rights, string length)
    {
        var driver = Boot();
        driver.Host.PressKey(Key.C);
        driver.Host.Frame();
        driver.Host.PressKey(Key.Left);
        for (int i = 0; i < rights; i++)
            driver.Host.PressKey(Key.Right);
        var code = GalaxyCode.FromValue(31_337);
        // Lower case on purpose: the code must be read the same as its upper case form.
        string typed = code.ToString().ToLowerInvariant();
        driver.Host.Input.TypeText(typed[..3]);
        driver.Host.Frame();
        Assert.Equal("A galaxy code has 8 characters; this has 3.", driver.Text("Code Problem"));
        // Enter on an unfinished code must do nothing: the screen stays and no charter begins.
        driver.Host.PressKey(Key.Enter);
        Assert.Equal(ScreenNames.Charter, driver.Screen);
        Assert.Null(driver.Game.Charter);

        // The rest is added to the three characters already typed, so the field must have kept
        // them through the refused Enter.
        driver.Host.Input.TypeText(typed[3..]);
        driver.Host.Frame();
        Assert.Equal("", driver.Text("Code Problem"));
        driver.Host.PressKey(Key.Enter);
        driver.FramesUntil(ScreenNames.NavControlGalaxy);
        Assert.Equal((code, int.Parse(length, System.Globalization.CultureInfo.InvariantCulture)), (driver.Game.Charter!.Code, driver.Game.Charter.Length));
        Assert.StartsWith("Charter " + length + " \u00b7", driver.Text("charterLeft"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_screen_shows_the_best_of_the_length_chosen_and_where_the_galaxy_chosen_stands()
    {
        var table = new Starfreight.Charters.Records.CharterRecords();
        var mine = GalaxyCode.FromValue(31_337);
        var other = GalaxyCode.FromValue(4_242);
        table.Enter(30, new Starfreight.Charters.Records.CharterRecord(other.ToString(), new DateOnly(2026, 12, 1), 90_000, 0.9f, true, false));
        table.Enter(30, new Starfreight.Charters.Records.CharterRecord(mine.ToString(), new DateOnly(2026, 12, 2), 45_000, 0.5f, true, false));
        table.Enter(10, new Starfreight.Charters.Records.CharterRecord(other.ToString(), new DateOnly(2026, 12, 3), 7_000, 0.3f, false, true));
        // Saved before Boot, so that the game finds the table when it reads its records.
        new Starfreight.Charters.Records.RecordsFile(_disk).Save(table);
        var driver = Boot();
        driver.Host.PressKey(Key.C);
        driver.Host.Frame();

        Assert.Equal("30 STAR DATES", driver.Text("Records Title"));
        // Beside the choices the list leaves the date out; the records screen has it.
        Assert.Equal((string?[])["1", other.ToString(), null, "90,000", "90%", "V"], Row(driver, 0));
        // A null cell means the column is left out of this list, unlike the empty text of a cell
        // with nothing to show.
        Assert.Equal((string?[])["2", mine.ToString(), null, "45,000", "50%", "V"], Row(driver, 1));
        Assert.Equal($"{GalaxyCode.Today(DateOnly.FromDateTime(Day))}: no result among the best ten of 30 yet.", driver.Text("Galaxy Record"));

        // Typing replaces today's galaxy as the one chosen, and the line below the list follows on
        // the next frame. With 45,000 against 90,000 it stands second.
        driver.Host.Input.TypeText(mine.ToString());
        driver.Host.Frame();
        Assert.Equal($"{mine}: best 45,000 credits, place 2 of the best ten of 30.", driver.Text("Galaxy Record"));

        driver.Host.PressKey(Key.Left);
        Assert.Equal("10 STAR DATES", driver.Text("Records Title"));
        Assert.Equal((string?[])["1", other.ToString(), null, "7,000", "30%", "R"], Row(driver, 0));
        // The typed galaxy stays chosen when the length changes, but its only result is at 30, so
        // at 10 it has none.
        Assert.Equal($"{mine}: no result among the best ten of 10 yet.", driver.Text("Galaxy Record"));
    }

    /// <summary>
    /// Reads all six columns of one row through the controller's list, with null left in place for
    /// a column not shown, so that a missing column can be told from an empty one.
    /// </summary>
    private static IEnumerable<string?> Row(ScreenDriver driver, int row)
    {
        var list = driver.Controller<CharterEvents>().records;
        return [.. Enumerable.Range(0, 6).Select(column => list.Cell(row, column))];
    }

    [Fact]
    public void A_jump_past_the_end_is_refused_on_the_map_with_its_reason_and_nothing_moves()
    {
        var driver = StartedByKeys(Boot());
        var game = driver.Game;
        // Half a star date is left, set directly to spare the test the play up to it. The map is
        // opened again afterwards so that it starts from the new date.
        game.starDate = 29.5f;
        driver.Open(ScreenNames.NavControlGalaxy);
        var here = game.currentStar!;
        // The farthest star with planets: any jump from 29.5 to it passes 30.
        var far = game.galaxy.Where(s => s.numOfPlanets > 0).MaxBy(s => Travel.JumpCost(here, s))!;
        float arrival = 29.5f + Travel.JumpCost(here, far);
        var controller = driver.Controller<Starfreight.Screens.NavControlGalaxy.NCGButtonEvents>();
        // Stands in for a click on the star. The controller keeps the star and the cost of the
        // jump separately, so both must be set and must agree.
        controller.selectedStar = far;
        controller.jumpCost = Travel.JumpCost(here, far);
        int lines = JournalLines(game).Length;

        driver.Host.PressKey(ControlTable.GalaxyMap.Jump.Keys[0].Key);
        driver.Host.Frame();

        Assert.Equal(ScreenNames.NavControlGalaxy, driver.Screen);
        Assert.Equal(CharterRules.JumpRefusal(30, arrival), driver.Text("Notice Text"));
        // The line above compares with the rule's own text; this literal would still catch a
        // change of the wording inside the rule.
        Assert.StartsWith("The charter ends at 30.0; this jump arrives at ", driver.Text("Notice Text"), StringComparison.Ordinal);
        Assert.Equal((here, 29.5f), (game.currentStar, game.starDate));
        // A refused jump must leave no line either, or a replay of the journal would meet a move
        // that was never made.
        Assert.Equal(lines, JournalLines(game).Length);
    }

    [Fact]
    public void E_asks_first_and_yes_ends_the_charter_its_save_gone_its_journal_ended()
    {
        var driver = StartedByKeys(Boot());
        var game = driver.Game;
        // Without a save on disk the later checks that it is gone would pass for nothing.
        driver.Host.PressKey(ControlTable.Playing.QuickSave.Keys[0].Key);
        Assert.True(_disk.Exists(_disk.DataDirectory + CharterSaveFiles.PlayerFileName));
        // Taken now because Charter is null after the end, while the journal file itself stays and
        // is read below.
        var journalPath = game.Charter!.Journal.Path;

        driver.Host.PressKey(ControlTable.Playing.EndCharter.Keys[0].Key);
        Assert.Equal(EndCharterGuard.DialogName, driver.Host.Platform.Ui.Modal?.Name);
        // No must close the dialog and leave the charter running, so the question is asked a
        // second time for Yes.
        driver.Host.PressKey(ControlTable.EndCharterDialog.No.Keys[0].Key);
        Assert.Null(driver.Host.Platform.Ui.Modal);
        Assert.NotNull(game.Charter);

        driver.Host.PressKey(Key.E);
        driver.Host.PressKey(ControlTable.EndCharterDialog.Yes.Keys[0].Key);
        driver.FramesUntil(ScreenNames.CharterResults);

        Assert.Null(game.Charter);
        var outcome = Assert.IsType<CharterOutcome>(game.charterOutcome);
        Assert.Equal(game.credits, outcome.Credits);
        var lines = Encoding.UTF8.GetString(_disk.Read(journalPath)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Moves are numbered from 1 after the header: the quick save was the first and the end is
        // the second. The dialog answered with No left no line.
        Assert.StartsWith("2 end ", lines[^1], StringComparison.Ordinal);
        Assert.StartsWith("1 save ", lines[^2], StringComparison.Ordinal);
        Assert.False(_disk.Exists(_disk.DataDirectory + CharterSaveFiles.PlayerFileName));
        Assert.False(_disk.Exists(_disk.DataDirectory + CharterSaveFiles.NoteFileName));
        Assert.Null(game.SavedCharter());
    }

    [Fact]
    public void Ctrl_S_then_a_later_run_resumes_the_charter_where_it_was_and_journals_the_resume()
    {
        var first = StartedByKeys(Boot());
        var game = first.Game;
        // The nearest star with planets, so that the jump fits well within the 30 star dates.
        var to = game.galaxy.Where(s => s != game.currentStar && s.numOfPlanets > 0).MinBy(s => Travel.JumpCost(game.currentStar!, s))!;
        Assert.True(game.Jump(to, Travel.JumpCost(game.currentStar!, to), out _));
        first.Open(ScreenNames.NavControlSolar);
        first.Host.PressKey(Key.CtrlS);
        Assert.Equal("Game saved", first.Text("Notice Text"));
        var (credits, date, star, journal) = (game.credits, game.starDate, game.currentStar!.name, game.Charter!.Journal.Path);
        // Ends the first run: what follows can know the charter only from the files on the disk.
        StoreCollection.Reset();

        var second = Boot();
        second.Host.PressKey(Key.C);
        second.Host.Frame();
        var resume = second.Find("Resume");
        Assert.True(resume.ActiveInHierarchy);
        // The interpolated number follows the machine's culture, so a decimal comma is turned into
        // the point the button shows. At date 3.2 the caption would end in 26.8 left.
        Assert.Equal($"Resume {game.Charter.Code} \u00b7 30 \u00b7 {30 - date:F1} left".Replace(",", ".", StringComparison.Ordinal), resume.Button!.Caption!.Text);
        second.Press("Resume");
        second.FramesUntil(ScreenNames.NavControlGalaxy);

        var resumed = second.Game;
        Assert.Equal((credits, date, star), (resumed.credits, resumed.starDate, resumed.currentStar!.name));
        Assert.Equal(journal, resumed.Charter!.Journal.Path);
        var lines = JournalLines(resumed);
        // The jump is move 1, the save move 2 and the resume move 3, which names the move it goes
        // on from.
        Assert.StartsWith("3 resume from=2 ", lines[^1], StringComparison.Ordinal);
        Assert.StartsWith("2 save ", lines[^2], StringComparison.Ordinal);
        // The resume went on from the journal's last move, so nothing played was taken back and it
        // carries no mark.
        Assert.False(JournalReplay.Verify(resumed.Charter.ToJournal("1.0.0")).ResumedFromEarlierPoint);
        Assert.False(resumed.HasUnsavedChanges());
    }

    [Fact]
    public void A_resume_from_a_save_older_than_the_journals_last_move_is_marked()
    {
        var driver = StartedByKeys(Boot());
        var game = driver.Game;
        // The save is move 1 and the jump after it move 2. Resuming goes back to move 1, so the
        // jump is in the journal but no longer in play.
        game.Save();
        var to = game.galaxy.First(s => s != game.currentStar && s.numOfPlanets > 0);
        Assert.True(game.Jump(to, Travel.JumpCost(game.currentStar!, to), out _));

        Assert.True(game.ResumeCharter());

        Assert.True(JournalReplay.Verify(game.Charter!.ToJournal("1.0.0")).ResumedFromEarlierPoint);
        // MovesInPlay leaves out the jump that the resume undid; the journal itself still has all
        // three moves.
        Assert.Equal([CharterMoveKind.Save, CharterMoveKind.Resume], JournalReplay.Verify(game.Charter.ToJournal("1.0.0")).MovesInPlay.Select(m => m.Kind));
    }

    [Fact]
    public void A_charter_never_touches_the_classic_games_two_files_nor_its_best_score()
    {
        var driver = Boot();
        var game = driver.Game;
        game.StartNewGame();
        // Gives the classic game credits of its own and writes its two files, whose bytes are then
        // held to compare with at the end.
        game.credits = 5_000;
        game.Save();
        var player = _disk.Read(game.PlayerFilePath);
        var score = _disk.Read(game.ScoreFilePath);
        float best = game.bestCredits;

        StartedByKeys(driver);
        // Far above the classic game's 5,000, so that a best score taken from the charter by
        // mistake would show.
        game.credits = 1_000_000;
        driver.Host.PressKey(Key.CtrlS);
        driver.Open(ScreenNames.SaveExitScore);
        StoreCollection.Reset();
        var again = Boot();
        // The second run resumes and ends the charter too, so saving, resuming and ending all come
        // before the files are compared.
        Assert.True(again.Game.ResumeCharter());
        again.Game.EndCharter(HeadlessHost.TestVersion, DateOnly.FromDateTime(Day));

        Assert.Equal(player, _disk.Read(game.PlayerFilePath));
        Assert.Equal(score, _disk.Read(game.ScoreFilePath));
        Assert.Equal(best, game.bestCredits);
        // Besides the classic game's two files, only the charters' folder and their records.
        var records = _disk.DataDirectory + Starfreight.Charters.Records.RecordsFile.FileName;
        Assert.All(_disk.Paths.Where(p => p != game.PlayerFilePath && p != game.ScoreFilePath && p != records),
            p => Assert.StartsWith(game.CharterFolder + "/", p, StringComparison.Ordinal));
    }

    [Fact]
    public void A_journal_the_disk_refuses_is_told_once_and_play_goes_on_unverifiable()
    {
        var driver = StartedByKeys(Boot());
        var game = driver.Game;
        driver.Open(ScreenNames.NavControlSolar);
        var market = game.currentStar!.planets.FindIndex(p => p.buyList.Count > 0);
        game.currentPlanet = market;
        // Fails one flush only, which must be the one for the orbit below; anything written to the
        // disk in between would use it up.
        _disk.FailNextFlush();

        driver.Host.PressKey(ControlTable.SolarView.EnterOrbit.Keys[0].Key);
        driver.FramesUntil(ScreenNames.OpsControlPlanet);
        driver.Host.Frame();

        Assert.True(game.Charter!.JournalIncomplete);
        Assert.StartsWith("The charter's journal could not be written (Input/output error): this charter can no longer be verified.", driver.Text("Journal Notice Text"), StringComparison.Ordinal);
        // The notice on the screen has already taken the problem, so a second asking gets null and
        // the player is told once.
        Assert.Null(game.TakeJournalProblem());
        // Play goes on, and the journal is not added to past the hole.
        int written = JournalLines(game).Length;
        driver.Open(ScreenNames.NavControlSolar);
        driver.Host.PressKey(Key.O);
        driver.FramesUntil(ScreenNames.OpsControlPlanet);
        // The disk works again by now, yet the second orbit is not written: a line after the
        // missing one would leave a gap in the numbering.
        Assert.Equal(written, JournalLines(game).Length);
        // Both orbits are still counted in memory, though neither is in the file.
        Assert.Equal(2, game.Charter.Moves.Count);
    }

    [Fact]
    public void A_charter_whose_journal_is_full_ends_by_itself_with_a_journal_that_verifies()
    {
        var driver = StartedByKeys(Boot());
        var game = driver.Game;
        // The save gives the later run something to resume from and is move 1, which is why the
        // added lines start at 2.
        driver.Host.PressKey(Key.CtrlS);
        string path = game.Charter!.Journal.Path;
        // Orbits take no time and cost nothing: a player could make them until the journal is full.
        int market = game.currentStar!.planets.FindIndex(p => p.buyList.Count > 0);
        int star = game.galaxy.IndexOf(game.currentStar);
        var orbits = new StringBuilder(Encoding.UTF8.GetString(_disk.Read(path)));
        for (int number = 2; number < CharterRules.MovesBeforeAFullJournal; number++)
            orbits.Append(JournalText.Line(number, new CharterMove(CharterMoveKind.EnterOrbit, star, market, -1, 0, game.credits, game.starDate)));
        _disk.Put(path, Encoding.UTF8.GetBytes(orbits.ToString()));
        StoreCollection.Reset();
        var again = Boot();
        Assert.True(again.Game.ResumeCharter(), again.Game.CharterSaveProblem);
        again.Open(ScreenNames.NavControlGalaxy);
        // No key is pressed: the charter has to end itself once the map is open and frames run.
        again.FramesUntil(ScreenNames.CharterResults);

        Assert.Null(again.Game.Charter);
        var outcome = again.Game.charterOutcome!;
        Assert.True(outcome.Verified, outcome.ResultLine);
        // The end must be set off while there is still room for its own line, so the finished
        // journal stays below the most moves allowed.
        Assert.True(outcome.Journal.Moves.Count < CharterRules.MostMoves);
        // Read from the disk and not from the outcome, to show that the end was really written to
        // the file.
        Assert.Equal(CharterMoveKind.End, JournalReader.Read(_disk.Read(path)).Moves[^1].Kind);
    }

    [Fact]
    public void In_the_classic_game_the_status_bar_has_no_charter_and_E_does_nothing()
    {
        var driver = Boot();
        driver.Game.StartNewGame();
        driver.Open(ScreenNames.NavControlGalaxy);

        // Find throws when no node has the name, so the exception is the proof that the bar lacks
        // it and does not merely hide it.
        Assert.Throws<InvalidOperationException>(() => driver.Find("charterLeft"));
        Assert.Throws<InvalidOperationException>(() => driver.Find("End Charter"));
        // No dialog may open, for without a charter there is nothing to end.
        driver.Host.PressKey(Key.E);
        Assert.Null(driver.Host.Platform.Ui.Modal);
    }
}
