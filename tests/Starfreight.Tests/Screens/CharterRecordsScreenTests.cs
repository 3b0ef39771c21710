/*
 * Checks headless what the records screen and par's route show and how buttons and keys move
 * through them. A test has EndedCharters play a charter to its end, lands on its results, opens
 * the screen under test from there, and compares the texts shown with the controller's state.
 * Records meant to exist beforehand go into the MemoryStorage before OnResults, because the
 * results enter the ended charter into the same stored table.
 */
using System.Globalization;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Records;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.ParRoute;
using Starfreight.Screens.Records;

namespace Starfreight.Tests.Screens;

/// <summary>The records screen and par's route, opened from the results as the player would.</summary>
[Collection(StoreCollection.Name)]
public class CharterRecordsScreenTests
{
    [Fact]
    public void The_records_show_a_length_at_a_time_with_code_date_credits_share_and_marks_first_the_ended_charters()
    {
        var storage = new MemoryStorage();
        var table = new CharterRecords();
        // The last two flags become the marks V and R, and 1.3 shows as 130%, so a share above par
        // is not cut to 100%. Only 30 gets rows here; the charter played below adds one to 10,
        // which leaves 60 empty.
        table.Enter(30, new CharterRecord("0000-0012", new DateOnly(2026, 12, 1), 2_500_000, 1.3f, true, true));
        table.Enter(30, new CharterRecord("1FEV-W0D3", new DateOnly(2026, 12, 2), 1_000_000, 0.42f, false, false));
        new RecordsFile(storage).Save(table);
        var driver = EndedCharters.OnResults(EndedCharters.ParsPlay(10), storage);

        driver.Press("Records");
        var records = driver.Controller<CharterRecordsEvents>();
        var list = records.List;
        // The charter just ended is the first of ten star dates, shown first.
        Assert.Equal(0, records.Shown);
        Assert.Equal("10 STAR DATES", driver.Text("Records Title"));
        Assert.Equal("1FEV-W0D3", list.Cell(0, RecordsList.CodeColumn));
        Assert.False(driver.Find("Records Empty").ActiveInHierarchy);
        Assert.False(driver.Find("Shorter").Button!.Interactable);

        driver.Host.PressKey(Key.Right);
        Assert.Equal("30 STAR DATES", driver.Text("Records Title"));
        Assert.Equal(["1", "0000-0012", "2026-12-01", "2,500,000", "130%", "VR"], Enumerable.Range(0, 6).Select(c => list.Cell(0, c)));
        Assert.Equal(["2", "1FEV-W0D3", "2026-12-02", "1,000,000", "42%", ""], Enumerable.Range(0, 6).Select(c => list.Cell(1, c)));
        Assert.Equal("", list.Cell(2, RecordsList.CodeColumn));
        Assert.True(driver.Find("Shorter").Button!.Interactable && driver.Find("Longer").Button!.Interactable);

        // Sixty has none; the list ends there, and a click on a length shows it as the keys do.
        driver.Host.PressKey(Key.Right);
        // The second press finds no longer length and must leave 60 shown, not wrap round to 10.
        driver.Host.PressKey(Key.Right);
        Assert.Equal("60 STAR DATES", driver.Text("Records Title"));
        Assert.True(driver.Find("Records Empty").ActiveInHierarchy);
        Assert.Equal("", list.Cell(0, RecordsList.CodeColumn));
        Assert.False(driver.Find("Longer").Button!.Interactable);
        driver.Host.Click("Length 30");
        Assert.Equal(1, records.Shown);
        Assert.Equal("0000-0012", list.Cell(0, RecordsList.CodeColumn));
        driver.Host.PressKey(Key.Left);
        Assert.Equal("1FEV-W0D3", list.Cell(0, RecordsList.CodeColumn));
        // Row 1 held a result while 30 was shown, so this proves that a change of length clears
        // the rows it does not fill.
        Assert.Equal("", list.Cell(1, RecordsList.CodeColumn));
        Assert.Equal("", driver.Text("Records Problem"));

        driver.Host.PressKey(Key.Escape);
        driver.Host.Frame();
        Assert.Equal(ScreenNames.CharterResults, driver.Screen);
    }

    [Fact]
    public void A_damaged_records_file_is_said_on_the_results_and_the_records_and_the_new_result_starts_a_fresh_table()
    {
        var storage = new MemoryStorage();
        // FileName carries its own leading slash. The bytes cannot be read as records, and they
        // must be in place before OnResults for the load to meet them.
        storage.Put("/data" + RecordsFile.FileName, "{ not records"u8.ToArray());
        var driver = EndedCharters.OnResults(EndedCharters.ParsPlay(10), storage);

        string notice = driver.Text("Records Problem");
        Assert.Contains("a fresh table was started, and the file was kept as /data/records.json.unreadable", notice, StringComparison.Ordinal);
        Assert.Equal("Place 1 of the best ten of 10", driver.Text("Place"));
        driver.Press("Records");
        Assert.Equal(notice, driver.Text("Records Problem"));
        Assert.Equal("{ not records"u8.ToArray(), storage.Read("/data/records.json.unreadable"));
        // A new RecordsFile reads the storage itself, so the one result found was written out and
        // not just held in memory.
        Assert.Single(new RecordsFile(storage).Load(out _).Best(10));
    }

    [Fact]
    public void Pars_route_steps_star_by_star_with_what_par_did_and_the_legs_flown_so_far()
    {
        var outcome = EndedCharters.ParsPlay(30);
        var driver = EndedCharters.OnResults(outcome);
        driver.Press("Pars Route");
        var route = driver.Controller<ParRouteEvents>();
        var steps = route.Steps;
        int jumps = outcome.Par.Moves.Count(m => m.Kind == CharterMoveKind.Jump);
        // There is one step for the opening star and one for every jump: two jumps make three
        // steps.
        Assert.Equal(jumps + 1, steps.Count);
        // Step 2 is opened below; a shorter route would fail there with an index error, and this
        // says why instead.
        Assert.True(steps.Count >= 3, "Par flew too short a route to step through.");

        Assert.Equal(0, route.Shown);
        Assert.False(driver.Find("Previous").Button!.Interactable);
        Assert.Equal($"STAR 1 OF {steps.Count}", driver.Text("Step Count"));
        Assert.Equal(0, ActiveLegs(driver));

        driver.Host.Click("Next");
        driver.Host.PressKey(Key.Right);
        Assert.Equal(2, route.Shown);
        Assert.Equal(2, ActiveLegs(driver));
        var step = steps[2];
        Assert.Equal(CharterWorld.Open(outcome.Journal.Code).Galaxy[step.Star].name, driver.Text("Step Star"));
        Assert.Equal(step.CreditsAfter.ToString("N0", CultureInfo.InvariantCulture), driver.Text("Step Credits"));
        // The credits a step leaves with are those after its last move.
        var jumpsSeen = outcome.Par.Moves.Select((m, i) => (m, i)).Where(p => p.m.Kind == CharterMoveKind.Jump).ToList();
        // Step 1 lasts from the first jump to the move before the second. With jumps at moves 3
        // and 7, counted from zero, it leaves with the credits of move 6.
        Assert.Equal(outcome.Par.Moves[jumpsSeen[1].i - 1].Credits, steps[1].CreditsAfter);

        driver.Host.PressKey(Key.Left);
        Assert.Equal(1, route.Shown);
        // Two presses more than there are steps run into the end, where the last step must stay
        // shown.
        for (int i = 0; i < steps.Count + 2; i++)
            driver.Host.PressKey(Key.PageDown);
        Assert.Equal(steps.Count - 1, route.Shown);
        Assert.False(driver.Find("Next").Button!.Interactable);
        Assert.EndsWith("Ended the charter at star date " + outcome.Par.Moves[^1].StarDate.ToString("F1", CultureInfo.InvariantCulture), driver.Text("Step Did"), StringComparison.Ordinal);
        Assert.Equal(outcome.Par.Credits, steps[^1].CreditsAfter);

        driver.Host.PressKey(Key.Escape);
        driver.Host.Frame();
        Assert.Equal(ScreenNames.CharterResults, driver.Screen);
    }

    /// <summary>
    /// Counts the legs on the active screen by walking its nodes. A leg that is inactive, itself or
    /// through a parent, or that has no view camera is left out, so the count matches the index of
    /// the step shown.
    /// </summary>
    private static int ActiveLegs(ScreenDriver driver)
    {
        int count = 0;
        driver.Host.Screens.Active!.Walk(n => count += n.Name == "Route Leg" && n.ActiveInHierarchy && n.ViewCamera is not null ? 1 : 0);
        return count;
    }
}
