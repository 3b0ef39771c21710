using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;
using static Starfreight.State.GameData;
using static Starfreight.TestKit.Commodities;

namespace Starfreight.Tests.Screens;

/// <summary>
/// A game in orbit round a small hand-made star, for the market, trade, hold and log screens.
/// The ship orbits planet 1, "Testar-2", whose market has round figures:
///
///   sells (the player buys)           buys (the player sells)
///   0 Iron Ore     2.5   50 of 100    0 Medicine   160.2  40 of 40
///   1 Ind. Equip.  704.9 10 of 20     1 Iron Ore   1.2    80 of 100
///   2 Biologics    215.9 30 of 40     2 Gold       346.5  5 of 10
///
/// The hold starts as a new game's does: 100 Iron Ore bought for 20 credits, 100 tonnes of
/// 500, 100 credits, star date 0.
/// </summary>
internal sealed class TradeScreensFixture : ScreenDriver
{
    // The flows pass through the solar view, whose planet angles are drawn afresh at every opening.
    public TradeScreensFixture()
        : base(new SeededRandom(1), new MemoryStorage())
    {
        new World()
            .Star("Testar", 400, 400)
            .Planet("Testar-1", p => p.Type(PlanetData.PlanetType.Terren).Orbit(0)
                .Buys(Gold, 2f, 10).Buys(Medicine, 2f, 10).Buys(Biologics, 2f, 10)
                .Sells(IronOre, 0.5f, 10).Sells(IndustrialEquipment, 0.5f, 10).Sells(Medicine, 0.5f, 10))
            .Planet("Testar-2", p => p.Type(PlanetData.PlanetType.Terren).Orbit(0)
                .Buys(Medicine, 2f, 40, 40).Buys(IronOre, 3f, 80, 100).Buys(Gold, 1.5f, 5, 10)
                .Sells(IronOre, 6.25f, 50, 100).Sells(IndustrialEquipment, 0.53f, 10, 20).Sells(Biologics, 0.5f, 30, 40))
            .At("Testar", planet: 1).StarterHold()
            .Into(Game);
        Star = Game.galaxy[0];
        Market = Star.planets[1];
    }

    public StarData Star { get; }
    public PlanetData Market { get; }

    /// <summary>The caption of a button, found by the button's node name.</summary>
    public Label Caption(string buttonName) => Find(buttonName).Button!.Caption!;

    public Slider Slider => Find("SliderAmount").Slider!;

    /// <summary>Sets the quantity slider as a player leaves it, then runs a frame.</summary>
    public void SetSlider(float value)
    {
        Slider.Value = value;
        Host.Frame();
    }

    /// <summary>The rows a list shows this frame, in order.</summary>
    public IReadOnlyList<Node> Rows(string listName) => Find(listName).Children;

    public static string[] Texts(Node row) => [.. row.GetLabelsInHierarchy().Select(l => l.Text)];
}
