using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens.CharterResults;
using Starfreight.TestKit;

namespace Starfreight.Tests.Screens;

/// <summary>
/// The results graph names its two curves at their ends as well as by their colours: each name
/// beside its own curve's end, inside the plot, and never over the other's, wherever the ends fall.
/// </summary>
[Collection(StoreCollection.Name)]
public class CreditsGraphEndLabelsTests
{
    private static readonly Rect Plot = new(548, 144, 380, 242);

    public static TheoryData<string, float, float> Ends => new()
    {
        { "far apart, the player above", 160, 360 },
        { "far apart, par above", 360, 160 },
        { "level", 250, 250 },
        { "close, the player a little above", 250, 262 },
        { "close, par a little above", 262, 250 },
        { "both at the top", Plot.Y, Plot.Y },
        { "both at the bottom", Plot.YMax, Plot.YMax },
        { "close at the bottom", Plot.YMax - 6, Plot.YMax },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Each_name_sits_by_its_own_curves_end_inside_the_plot_and_clear_of_the_other(string what, float youY, float parY)
    {
        var (you, par) = CreditsGraph.EndLabels(new Vector2(Plot.XMax, youY), new Vector2(Plot.XMax, parY), Plot);

        foreach (var (name, box, end) in new[] { ("You", you, youY), ("Par", par, parY) })
        {
            Assert.True(box.X >= Plot.X && box.XMax <= Plot.XMax && box.Y >= Plot.Y - 0.01f && box.YMax <= Plot.YMax + 0.01f, $"{what}: {name} at {box} leaves the plot {Plot}");
            float gap = end < box.Y ? box.Y - end : end > box.YMax ? end - box.YMax : 0;
            Assert.True(gap <= CreditsGraph.EndLabelHeight + 2, $"{what}: {name} at {box} is {gap} from its curve's end at {end}");
        }
        Assert.True(you.YMax <= par.Y + 0.01f || par.YMax <= you.Y + 0.01f, $"{what}: You at {you} and Par at {par} overlap");
        // Apart, each name is nearer its own curve's end than the other's.
        if (MathF.Abs(youY - parY) > 2 * CreditsGraph.EndLabelHeight)
            Assert.True(MathF.Abs(you.YMax - youY) < MathF.Abs(you.YMax - parY) && MathF.Abs(par.YMax - parY) < MathF.Abs(par.YMax - youY), what);
    }

    [Fact]
    public void The_results_screen_names_both_curves_at_their_ends_in_their_colours_clear_of_each_other()
    {
        var driver = EndedCharters.OnResults(EndedCharters.ParsPlay());
        var plot = driver.Controller<CharterResultsEvents>().Graph.Plot.CanvasRect;
        foreach (var (label, text, color) in new[] { ("Graph End You", "You", CreditsGraph.PlayerColor), ("Graph End Par", "Par", CreditsGraph.ParColor) })
        {
            var node = driver.Find(label);
            Assert.Equal((text, color), (node.Label!.Text, node.Label.Color));
            var box = node.CanvasRect;
            Assert.True(box.XMax <= plot.XMax && box.X >= plot.X && box.Y >= plot.Y - 0.01f && box.YMax <= plot.YMax + 0.01f, $"{text} at {box} leaves the plot {plot}");
        }
        // Par's own play handed over as the player's: the curves end at one point, and the names part.
        var (you, par) = (driver.Find("Graph End You").CanvasRect, driver.Find("Graph End Par").CanvasRect);
        Assert.True(you.YMax <= par.Y + 0.01f || par.YMax <= you.Y + 0.01f, $"You at {you} and Par at {par} overlap");
    }
}
