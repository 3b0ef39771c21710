using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Records;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Options;
using Starfreight.State;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// Every label of every screen in the screen table fits its box at both text sizes in a small, a
/// middling and a large window, measured in the window's own fonts: in a late game with the widest
/// names and figures play can reach, and in the states play reaches besides (a trade each way, the
/// lens on and a star chosen, the mute's word shown, a charter in hand and the question that ends
/// it, an ended charter's results, records and par's route, the widest records a long charter leaves on
/// the records screen and beside the charter's choices, a key refused on the keys screen).
/// </summary>
[Collection(ShadowCollection.Name)]
public class LabelFitTests
{
    public static TheoryData<int, int, bool> Windows => new()
    {
        { 960, 540, false }, { 960, 540, true },
        { 1280, 720, false }, { 1280, 720, true },
        { 1920, 1080, false }, { 1920, 1080, true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_label_fits_its_box_in_the_states_play_reaches(int width, int height, bool large)
    {
        using var fit = new LabelFit(width, height, large);
        var faults = new List<string>();
        var walked = new HashSet<string>();
        try
        {
            foreach (var (state, reach) in PlayedStates.All(fit.BodyWidth, large))
            {
                var driver = reach();
                driver.Host.Frames(2);
                walked.Add(driver.Screen);
                faults.AddRange(fit.Faults(driver.Host.Platform).Select(f => $"{state} ({driver.Screen}): {f}"));
            }
        }
        finally
        {
            GameData.dataControl = null;
        }
        Assert.Empty(ScreenNames.All.Except(walked));
        Assert.True(faults.Count == 0, $"At {width}×{height} with {(large ? "large" : "normal")} text, {faults.Distinct().Count()} labels do not fit:\n" + string.Join("\n", faults.Distinct()));
    }
}
