/*
 * Follows a screen through its life: Register stores a builder under a name, Load asks for that
 * screen, and it is built and awakened before the next frame starts and updates it. Recorder
 * behaviours write their calls to a shared journal, so the order can be compared as a list. The
 * last test instead follows a store that outlives its screen through a static field.
 */
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Tests.Engine;

public class ScreenManagerTests
{
    [Fact]
    public void Opening_runs_every_awake_then_every_start_in_order_before_the_first_update()
    {
        var journal = new List<string>();
        var host = EngineFixtures.Host();
        host.Screens.Register("Two", scene =>
        {
            scene.CreateNode("A").AddBehaviour(new Recorder(journal, "a"));
            scene.CreateNode("B").AddBehaviour(new Recorder(journal, "b"));
        });

        host.Open("Two");

        // The calls are grouped by phase, not by behaviour, so a Start can count on each Awake
        // having run.
        Assert.Equal(["a.Awake", "b.Awake", "a.Start", "b.Start", "a.Update", "b.Update"], journal);
    }

    [Fact]
    public void A_load_asked_for_in_a_click_opens_before_the_next_frame_and_discards_the_old_screen()
    {
        var journal = new List<string>();
        var host = EngineFixtures.Host();
        Recorder? first = null;
        Node? leave = null;
        host.Screens.Register("First", scene =>
        {
            first = scene.CreateNode("Controller").AddBehaviour(new Recorder(journal, "first"));
            leave = EngineFixtures.Button(scene, "Leave", 10, 10, () => host.Screens.Load("Second"));
        });
        host.Screens.Register("Second", scene => scene.CreateNode("Controller").AddBehaviour(new Recorder(journal, "second")));
        host.Open("First");

        host.Click(leave!);
        Assert.Equal("First", host.Screen); // the click came in this frame; the screen changes before the next
        // Read after the click's frame, so an equal count later shows that the old screen gets no
        // update in the frame that replaces it.
        int updatesBefore = first!.Updates;

        host.Frame();

        Assert.Equal("Second", host.Screen);
        Assert.True(leave!.Destroyed);
        Assert.True(first.Node.Destroyed);
        Assert.Equal(updatesBefore, first.Updates);
        Assert.Contains("second.Start", journal);
    }

    [Fact]
    public void A_screen_opened_ahead_of_the_first_frame_is_awake_and_the_frame_starts_it_without_building_it_again()
    {
        var journal = new List<string>();
        var host = EngineFixtures.Host();
        host.Screens.Register("Menu", scene => scene.CreateNode("Controller").AddBehaviour(new Recorder(journal, "menu")));
        host.Screens.Load("Menu");

        // Builds and awakens the screen outside a frame; Start has to wait for the frame below.
        GameLoop.OpenRequestedScreen(host.Platform);
        var opened = host.Screens.Active;
        Assert.Equal(["menu.Awake"], journal);

        host.Frame();

        // The same scene and a single menu.Awake show that the request was used up and did not
        // build the screen twice.
        Assert.Same(opened, host.Screens.Active);
        Assert.Equal(["menu.Awake", "menu.Start", "menu.Update"], journal);
    }

    [Fact]
    public void Loading_an_unknown_screen_names_the_known_ones()
    {
        var host = EngineFixtures.Host();
        host.Screens.Register("Main", _ => { });
        // The misspelt name fails in Load itself, not in a later frame.
        var error = Assert.Throws<ArgumentException>(() => host.Screens.Load("Mian"));
        Assert.Contains("Main", error.Message, StringComparison.Ordinal);
    }
}

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the store is
/// held in a static field.
/// </summary>
[Collection(StoreCollection.Name)]
public class KeptAliveTests
{
    [Fact]
    public void The_first_store_survives_every_load_and_a_second_one_removes_itself()
    {
        // A store left behind by another test would make even the first one created here remove
        // itself.
        StoreCollection.Reset();
        var host = EngineFixtures.Host();
        var created = new List<Node>();
        host.Screens.Register("Main", scene =>
        {
            var node = scene.CreateNode("GameData");
            // Main is built twice, so index 0 is the node from the first opening and index 1 the
            // one from the second.
            created.Add(node);
            node.AddBehaviour(new GameData(host.Platform.Random, host.Platform.Storage, host.Platform.Log));
        });
        host.Screens.Register("Other", _ => { });

        host.Open("Main");
        var store = GameData.dataControl!;
        // Marks this store, so that its credits can be recognised after the loads.
        store.credits = 1234;
        host.Open("Other");
        host.Open("Main");

        Assert.Same(store, GameData.dataControl);
        Assert.Equal(1234, store.credits);
        Assert.False(created[0].Destroyed);
        Assert.True(created[1].Destroyed);
        Assert.Contains(created[0], host.Screens.KeptAlive.Roots);
        StoreCollection.Reset();
    }
}
