/*
 * Tests the galaxy map on a small fixed galaxy whose trade log already holds two markets, one at
 * Alpha and one at Gamma. Each test gets its game from MapWithLog, which prepares the log and then
 * opens the map, and drives it with pointer, touch or keys. Results are read back from the
 * screen's node tree through ShownTexts and Nodes, so what counts is what is active on screen.
 * Selection takes a snapshot that tests compare before and after, to show that looking at the map
 * neither selects nor travels. The store is static, so a test works on one game at a time.
 */
using System.Numerics;
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.NavControlGalaxy;
using Starfreight.State;
using static Starfreight.Tests.Screens.NavScreensFixture;

namespace Starfreight.Tests.Screens;

/// <summary>What the map tells from the trade log: the card on pointing, the visited rings, the commodity lens and the best run.</summary>
[Collection(StoreCollection.Name)]
public class GalaxyMapKnowledgeTests
{
    /// <summary>
    /// Indexes into the commodity table, the same numbers the lens reports as its Commodity.
    /// </summary>
    private const int IronOre = 0, CopperOre = 4, Medicine = 3, Diamonds = 17;

    /// <summary>
    /// The fixture's galaxy with Alpha-1 and Gamma-1 in the log. Gamma-1 pays 2.5 for copper ore,
    /// Alpha-1 the usual 2; both sell iron ore at 0.5 and medicine, Alpha-1 for 0.6.
    /// </summary>
    private static NavScreensFixture MapWithLog(Action<GameData>? change = null)
    {
        // The order matters: prices are set, both markets are logged, the change runs, and only
        // then does the map open. A change can therefore alter the planets or the hold and still
        // be there when the map first reads the game.
        var f = new NavScreensFixture();
        var alpha1 = f.Game.galaxy[Alpha].planets[0];
        var gamma1 = f.Game.galaxy[Gamma].planets[0];
        gamma1.buyList[0].priceMod = 2.5f;
        alpha1.sellList[1].priceMod = 0.6f;
        f.Game.transactionLogEntries.Add(new TransactionLogEntry(4f, alpha1.name, alpha1.buyList, alpha1.sellList));
        f.Game.transactionLogEntries.Add(new TransactionLogEntry(9.5f, gamma1.name, gamma1.buyList, gamma1.sellList));
        change?.Invoke(f.Game);
        f.Host.Open(ScreenNames.NavControlGalaxy);
        return f;
    }

    private static NCGButtonEvents Map(NavScreensFixture f) => f.Controller<NCGButtonEvents>();

    /// <summary>What the selection is: the selected star, its marker, the cursor, the cost and the labels.</summary>
    private static object Selection(NavScreensFixture f)
    {
        // Holds names, positions and texts, not nodes or stars, and tuples compare by value. Two
        // snapshots are thus equal even when they come from two separate games, as the test of the
        // R key needs.
        var map = Map(f);
        return (map.selectedStar!.name, map.selected!.Name, map.selectCursor!.LocalPosition, map.jumpCost,
            f.Text("Selected Name"), f.Text("Jump Cost"), f.Game.starDate, f.Game.currentStar!.name);
    }

    /// <summary>
    /// Many nodes may share a name, one for each star for instance, so this returns an array in
    /// tree order. Hidden nodes are left out, so an empty result means nothing of that name shows,
    /// while a visible blank label would give one empty string.
    /// </summary>
    private static string[] ShownTexts(NavScreensFixture f, string name) =>
        [.. Nodes(f)
            .Where(n => n.Name == name && n.ActiveInHierarchy && n.Label is not null)
            .Select(n => n.Label!.Text)];

    /// <summary>Every node of the open screen, parents before children.</summary>
    private static List<Node> Nodes(NavScreensFixture f)
    {
        var nodes = new List<Node>();
        f.Host.Screens.Active!.Walk(nodes.Add);
        return nodes;
    }

    [Fact]
    public void Pointing_at_a_star_shows_its_card_and_selects_nothing()
    {
        var f = MapWithLog();
        var before = Selection(f);

        f.Host.MovePointer(HeadlessHost.CanvasPointOf(Map(f).starSprites[Gamma]));
        f.Host.Frame();

        Assert.True(f.Find("Star Card").ActiveInHierarchy);
        Assert.Equal(["Gamma", "Binary star, 2 planets", "Jump cost 2.0 star dates", "visited StarDate 9.5"],
            ShownTexts(f, "Card Name").Concat(ShownTexts(f, "Card Kind")).Concat(ShownTexts(f, "Card Cost")).Concat(ShownTexts(f, "Card Visit")));
        Assert.Equal(before, Selection(f));

        // Empty was never logged, so its visit line must be hidden, not merely blank.
        f.Host.MovePointer(HeadlessHost.CanvasPointOf(Map(f).starSprites[Empty]));
        f.Host.Frame();
        Assert.Equal(["Empty", "White dwarf, 0 planets"], ShownTexts(f, "Card Name").Concat(ShownTexts(f, "Card Kind")));
        Assert.Empty(ShownTexts(f, "Card Visit"));

        // A point clear of the markers, where the card has to go.
        f.Host.MovePointer(new Vector2(1000, 40));
        f.Host.Frame();
        Assert.False(f.Find("Star Card").ActiveInHierarchy);
        Assert.Equal(before, Selection(f));
    }

    [Theory]
    [InlineData(StarData.StarClass.BlueDwarf, "Blue dwarf")]
    [InlineData(StarData.StarClass.RedGiant, "Red giant")]
    [InlineData(StarData.StarClass.WhiteDwarf, "White dwarf")]
    [InlineData(StarData.StarClass.Binary, "Binary star")]
    [InlineData(StarData.StarClass.Yellow, "Yellow star")]
    public void The_card_names_a_star_class_in_words_while_the_side_labels_keep_its_member_name(StarData.StarClass starClass, string words)
    {
        // Beta is the current star and Gamma the one clicked below, so both get the class: one
        // feeds the "Current Class" label and the other "Selected Class".
        var f = MapWithLog(game => game.galaxy[Gamma].starClass = game.galaxy[Beta].starClass = starClass);

        f.Host.MovePointer(HeadlessHost.CanvasPointOf(Map(f).starSprites[Gamma]));
        f.Host.Frame();
        f.Host.Click(Map(f).starSprites[Gamma]);

        Assert.Equal([words + ", 2 planets"], ShownTexts(f, "Card Kind"));
        Assert.Equal([starClass.ToString(), starClass.ToString()], [f.Text("Current Class"), f.Text("Selected Class")]);
    }

    [Fact]
    public void The_card_goes_when_the_pointer_leaves_the_window_and_comes_back_with_it()
    {
        var f = MapWithLog();
        var gamma = HeadlessHost.CanvasPointOf(Map(f).starSprites[Gamma]);
        f.Host.MovePointer(gamma);
        f.Host.Frame();
        Assert.True(f.Find("Star Card").ActiveInHierarchy);

        // The pointer keeps its last place over the star, but it is no longer over the window.
        f.Host.PointerLeaves();
        f.Host.Frame();
        Assert.False(f.Find("Star Card").ActiveInHierarchy);
        Assert.Equal(gamma, f.Host.Input.PointerPosition);

        // A finger on a star still shows its card, wherever the mouse went.
        f.Host.Touch(new Touch(0, HeadlessHost.CanvasPointOf(Map(f).starSprites[Alpha]), TouchPhase.Began));
        // Checked straight after the touch, with no frame between, because one frame later the
        // card is gone again.
        Assert.Equal(["Alpha"], ShownTexts(f, "Card Name"));
        f.Host.Frame();
        Assert.False(f.Find("Star Card").ActiveInHierarchy);

        f.Host.MovePointer(gamma);
        f.Host.Frame();
        Assert.Equal(["Gamma"], ShownTexts(f, "Card Name"));
    }

    [Fact]
    public void The_card_is_opaque_and_drawn_over_the_lens_figures()
    {
        var f = MapWithLog();
        f.Host.PressKey(Key.RightBracket);
        // Without a visible figure the order check below would pass emptily, as FindLastIndex
        // gives -1 when it finds none.
        Assert.NotEmpty(ShownTexts(f, "Lens Figure"));
        f.Host.MovePointer(HeadlessHost.CanvasPointOf(Map(f).starSprites[Gamma]));
        f.Host.Frame();

        var card = f.Find("Star Card");
        Assert.Equal(1f, card.Sprite!.Color.A);
        var drawn = Nodes(f).Where(n => n.ActiveInHierarchy).ToList();
        // Nodes lists the tree in drawing order, so the last figure must come before the card for
        // the card to cover them all.
        Assert.True(drawn.FindLastIndex(n => n.Name == "Lens Figure") < drawn.IndexOf(card), "A lens figure is drawn after the card.");
    }

    [Fact]
    public void Visited_stars_carry_a_ring_and_only_the_markers_have_colliders()
    {
        var f = MapWithLog();
        var map = Map(f);

        var rings = map.mapPanel.Children.Where(n => n.Name == "Visited Ring").Select(n => n.LocalPosition);
        // Beta gets no ring although the ship is there: the ring follows the log, not the current
        // star.
        Assert.Equal([map.starSprites[Alpha].LocalPosition, map.starSprites[Gamma].LocalPosition], rings);
        var colliders = Nodes(f).Where(n => n.Collider is not null);
        // A collider on a ring, halo or card could take the click meant for the star beneath it.
        Assert.Equal(map.starSprites, colliders);
    }

    [Fact]
    public void The_lens_steps_through_the_holds_goods_first_then_the_rest_and_back_to_none()
    {
        var f = MapWithLog(game => game.shipInventory.Add(new InventoryItem(Diamonds, 10, 1)));
        var lens = Map(f).Lens;

        var seen = new List<int> { lens.Commodity };
        // Nineteen presses are one for each of the eighteen goods and one more to come round to
        // none. Iron ore and diamonds lead because they are in the hold, and neither is repeated
        // in the run from 1 to 16.
        for (int i = 0; i < 19; i++)
        {
            f.Host.PressKey(Key.RightBracket);
            seen.Add(lens.Commodity);
        }
        f.Host.PressKey(Key.LeftBracket);

        Assert.Equal([CommodityLens.None, IronOre, Diamonds, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, CommodityLens.None], seen);
        Assert.Equal(16, lens.Commodity);
        Assert.Equal("Synthcloth", f.Text("Lens Name"));
    }

    [Fact]
    public void A_lens_lights_each_visited_star_by_its_best_known_price_and_changes_nothing_else()
    {
        var f = MapWithLog();
        var before = Selection(f);
        Assert.Empty(ShownTexts(f, "Lens Figure"));
        Assert.DoesNotContain(Map(f).mapPanel.Children, n => n.Name == "Lens Halo" && n.Active);

        // Iron ore is the only cargo, so the steps run 0, 1, 2, 3, 4 and copper ore takes five
        // presses.
        while (Map(f).Lens.Commodity != CopperOre)
            f.Host.PressKey(Key.RightBracket);

        // Copper ore (base 1.5) sells for 3.0 at Alpha and 3.75 at Gamma, the dearer deeper orange.
        Assert.Equal(["sell 3.0", "sell 3.8"], ShownTexts(f, "Lens Figure"));
        // There is one halo for each star in galaxy order, lit or not, so a star's index finds its
        // halo. The list is read again after the lens moves to medicine, which relies on the same
        // nodes being recoloured.
        var halos = Map(f).mapPanel.Children.Where(n => n.Name == "Lens Halo").ToList();
        Assert.Equal([true, false, true, false], halos.Select(h => h.Active));
        Assert.Equal(LensScale.Dearest with { A = 0.6f }, halos[Gamma].Sprite!.Color);
        Assert.Equal(["sell 3.8"], ShownTexts(f, "Lens Dearest"));
        Assert.Equal(["no seller"], ShownTexts(f, "Lens Cheapest"));
        Assert.Equal(before, Selection(f));

        // Medicine (base 80.1) is bought at both: 40.05 at Gamma, 48.06 at Alpha.
        while (Map(f).Lens.Commodity != Medicine)
            f.Host.PressKey(Key.LeftBracket);
        // Figures come in star order, Alpha before Gamma, not by price.
        Assert.Equal(["buy 48.1", "buy 40.0"], ShownTexts(f, "Lens Figure"));
        Assert.Equal(LensScale.Cheapest with { A = 0.6f }, halos[Gamma].Sprite!.Color);
        Assert.Equal(before, Selection(f));
    }

    [Fact]
    public void The_lens_passes_over_a_buyer_that_wants_no_more_and_a_seller_that_has_none_left()
    {
        var f = MapWithLog(game =>
        {
            game.galaxy[Gamma].planets[0].buyList[0].quantity = 0;    // Gamma-1 wants no more copper ore
            game.galaxy[Alpha].planets[0].sellList[1].quantity = 0;   // Alpha-1 has no medicine left
        });
        var halos = Map(f).mapPanel.Children.Where(n => n.Name == "Lens Halo").ToList();

        while (Map(f).Lens.Commodity != CopperOre)
            f.Host.PressKey(Key.RightBracket);
        // With Gamma out, Alpha's 3.0 is the only price left and so becomes the dearest as well.
        Assert.Equal(["sell 3.0"], ShownTexts(f, "Lens Figure"));
        Assert.Equal([true, false, false, false], halos.Select(h => h.Active));
        Assert.Equal(["sell 3.0"], ShownTexts(f, "Lens Dearest"));

        while (Map(f).Lens.Commodity != Medicine)
            f.Host.PressKey(Key.LeftBracket);
        Assert.Equal(["buy 40.0"], ShownTexts(f, "Lens Figure"));
        Assert.Equal([false, false, true, false], halos.Select(h => h.Active));
        Assert.Equal(["buy 40.0"], ShownTexts(f, "Lens Cheapest"));
    }

    [Fact]
    public void The_lens_is_kept_between_openings_of_the_map_and_names_what_nothing_visited_trades()
    {
        var f = MapWithLog();
        while (Map(f).Lens.Commodity != 1)
            f.Host.PressKey(Key.RightBracket);
        Assert.Equal(["No visited market trades Industrial Equipment."], ShownTexts(f, "Lens Hint"));

        f.Host.Open(ScreenNames.NavControlGalaxy);

        // The map is asked for again after the second opening, so the choice has to outlive the
        // first one.
        Assert.Equal(1, Map(f).Lens.Commodity);
        Assert.Empty(ShownTexts(f, "Lens Figure"));
    }

    /// <summary>
    /// Makes both logged markets buy the starter iron ore, which cost 0.2 a unit. For 100 units
    /// Gamma yields (0.8 - 0.2) x 100 = 60 over 2.0 star dates, or 30 a date; Alpha yields 40 over
    /// 1.6, or 25, so Gamma wins though it is farther.
    /// </summary>
    private static void IronOreBuyers(GameData game)
    {
        game.galaxy[Gamma].planets[0].buyList[1] = new PlanetResource(IronOre, 2f, 200, 200);
        game.galaxy[Alpha].planets[0].buyList[1] = new PlanetResource(IronOre, 1.5f, 200, 200);
    }

    [Theory]
    // Gamma pays 0.8 for the starter iron ore (0.2 a unit) two star dates away; Alpha 0.6 at 1.6.
    [InlineData(true, "Sell 100 Iron Ore at Gamma-1\n2.0 star dates, +60.0 credits: 30.0 a star date")]
    [InlineData(false, "No visited market buys your cargo at a profit.\nThe log learns every market you orbit.")]
    public void The_best_run_is_told_with_its_trip_and_its_profit(bool buyers, string told)
    {
        var f = MapWithLog(buyers ? IronOreBuyers : null);

        Assert.Equal(told, f.Find("Best Run").Button!.Caption!.Text);
        Assert.Equal(buyers, f.Find("Best Run").Button!.Interactable);
    }

    [Fact]
    public void R_selects_the_best_runs_star_exactly_as_a_click_on_its_marker_and_the_jump_is_the_clicks()
    {
        // The store is one static a run, so the two games are played one after the other.
        (object Selected, object Jumped) Play(Action<NavScreensFixture> choose)
        {
            var f = MapWithLog(IronOreBuyers);
            choose(f);
            f.Host.Frame();
            // Taken before the jump, which changes the current star and the date that the snapshot
            // includes.
            var selected = Selection(f);
            Map(f).jumpClick();
            return (selected, (f.Game.currentStar!.name, f.Game.starDate, f.Game.currentPlanet));
        }

        var byKey = Play(f =>
        {
            // Makes sure the best run leads to Gamma, the star the other game clicks; otherwise
            // the two games would not be comparable.
            Assert.Equal(Gamma, Map(f).Run.Run!.Value.Sale.Market.StarIndex);
            f.Host.PressKey(Key.R);
        });
        var byClick = Play(f => f.Host.Click(Map(f).starSprites[Gamma]));

        Assert.Equal(byClick, byKey);
        // Equal results could both be wrong, so the outcome is pinned too: the jump to Gamma costs
        // 2.0 star dates from a start at 0.
        Assert.Equal(("Gamma", 2f, 0), byKey.Jumped);
    }

    [Fact]
    public void Pointing_and_the_lens_allocate_nothing_per_frame()
    {
        var f = MapWithLog();
        f.Host.PressKey(Key.RightBracket);
        var markers = Map(f).starSprites;
        // Goes onto each marker and off again with a frame for each, so the card is shown, filled
        // and hidden every time. It is called directly and never turned into a delegate, so its
        // captured variables add no allocation of their own.
        void Sweep()
        {
            foreach (var marker in markers)
            {
                f.Host.MovePointer(HeadlessHost.CanvasPointOf(marker));
                f.Host.Frame();
                f.Host.MovePointer(new Vector2(20, 700));
                f.Host.Frame();
            }
        }
        // A first, unmeasured pass lets one-time work such as compiling methods and first-use
        // caches happen before the count starts.
        Sweep();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
