using Starfreight.Screens;
using Starfreight.Screens.NavControlGalaxy;
using static Starfreight.Tests.Screens.NavScreensFixture;

namespace Starfreight.Tests.Screens;

/// <summary>The map opens with the current star's marker selected, so every other star takes the first click.</summary>
[Collection(StoreCollection.Name)]
public class GalaxyMapSelectionTests
{
    [Theory]
    // current star, stars clicked in turn, then the selected star and its jump cost
    [InlineData(Beta, new[] { Alpha }, "Alpha", "1.6")]          // star 0 takes the first click like any other
    [InlineData(Gamma, new[] { Alpha }, "Alpha", "3.5")]
    [InlineData(Beta, new[] { Beta }, "Beta", "0.0")]            // the current star stays selected, at no cost
    [InlineData(Beta, new[] { Gamma, Beta }, "Beta", "0.0")]     // and is selected again after another star
    [InlineData(Beta, new[] { Gamma, Alpha }, "Alpha", "1.6")]
    [InlineData(Alpha, new[] { Gamma }, "Gamma", "3.5")]
    [InlineData(Beta, new[] { Alpha, Alpha }, "Alpha", "1.6")]   // the selected star again changes nothing
    public void A_click_on_a_star_that_is_not_selected_selects_it(int current, int[] clicks, string selected, string cost)
    {
        var f = new NavScreensFixture();
        f.Game.currentStar = f.Game.galaxy[current];
        f.Host.Open(ScreenNames.NavControlGalaxy);
        var map = f.Controller<NCGButtonEvents>();
        Assert.Same(map.starSprites[current], map.selected);

        foreach (int star in clicks)
            f.Host.Click(map.starSprites[star]);

        Assert.Equal([selected, cost], [f.Text("Selected Name"), f.Text("Jump Cost")]);
        int chosen = f.Game.galaxy.FindIndex(s => s.name == selected);
        Assert.Same(map.starSprites[chosen], map.selected);
        Assert.Equal(map.starSprites[chosen].LocalPosition, map.selectCursor!.LocalPosition);
    }
}
