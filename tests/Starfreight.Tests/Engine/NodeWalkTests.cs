using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

/// <summary>
/// Which nodes of the walk tree each pass over it sees, in the order it sees them: every pass
/// passes over an inactive node with everything below it, but the layouts and the lookup by name
/// see hidden nodes too. A pass that answers with one node (the topmost under the pointer, the
/// first button with a shortcut) is asked again and again, each node it names put out of its
/// reach, until it names none.
/// </summary>
public class NodeWalkTests
{
    private const string Shown = "A B E H I M";
    private const string Everything = "A B C D E F G H I J K L M";

    /// <summary>Over every node of the tree on the canvas.</summary>
    private static readonly Vector2 Point = WalkTree.Size / 2;

    [Theory]
    [InlineData("layout", Everything)]
    [InlineData("lookup by name", Everything)]
    [InlineData("focus ring", Shown)]
    [InlineData("shortcut", Shown)]
    [InlineData("shortcut in a dialog on H", "H I")]
    [InlineData("slider keys", Shown)]
    [InlineData("pointer", Shown)]
    [InlineData("pointer over a world panel", "")]
    [InlineData("pointer ray", Shown)]
    public void Each_pass_sees_the_nodes_the_walk_lets_it_see(string pass, string seen) =>
        Assert.Equal(seen, string.Join(' ', Seen(pass)));

    [Fact]
    public void A_hidden_list_shown_by_a_click_is_in_order_in_the_frame_that_shows_it()
    {
        var host = EngineFixtures.Host();
        Node panel = null!;
        host.Screens.Register("Lists", scene =>
        {
            panel = scene.CreateNode("Panel");
            panel.Active = false;
            var list = scene.CreateNode("List", panel);
            list.AddVerticalLayout(spacing: 10);
            for (int i = 0; i < 3; i++)
                scene.CreateNode("Row", list).Size = new Vector2(200, 30);
            EngineFixtures.Button(scene, "Show", 600, 600, () => panel.Active = true);
        });
        host.Open("Lists");

        // The click comes after the frame's last layout; the window draws what the frame leaves.
        host.Click("Show");

        Assert.True(panel.Active);
        Assert.Equal([0f, 40f, 80f], panel.Children[0].Children.Select(row => row.LocalPosition.Y));
    }

    [Fact]
    public void Every_pass_walks_the_tree_allocating_nothing()
    {
        var host = EngineFixtures.Host();
        Camera camera = null!;
        host.Screens.Register("Tree", scene =>
        {
            WalkTree.Build(scene, null, node =>
            {
                node.AddButton().Shortcuts = [Key.J];
                node.AddVerticalLayout();
            });
            var world = scene.CreateNode("World");
            camera = world.AddCamera();
            WalkTree.Build(scene, world, node => node.AddCollider(10));
            var slider = scene.CreateNode("Slider").AddSlider();
            slider.MaxValue = 1_000_000;
            slider.TakesKeys = true;
        });
        host.Open("Tree");
        host.MovePointer(Point);
        var ray = new Ray(camera, new Vector3(1, 0, 0));
        void Round()
        {
            host.PressKey(Key.Tab);
            host.PressKey(Key.J);
            host.PressKey(Key.Right);
            host.PressFrame();
            host.ReleaseFrame();
            Assert.True(Physics.Raycast(ray, out _));
        }
        for (int i = 0; i < 4; i++)
            Round();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 32; i++)
            Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static IEnumerable<string> Seen(string pass)
    {
        var answers = new List<string>();
        switch (pass)
        {
            case "layout":
            {
                // A node's layout has run when it has moved its probe in by the padding.
                var (_, nodes) = Open(node =>
                {
                    node.AddVerticalLayout().PaddingLeft = 7;
                    node.Scene!.CreateNode("probe", node);
                });
                return nodes.Where(n => n.FindChild("probe")!.LocalPosition.X == 7).Select(n => n.Name);
            }
            case "lookup by name":
            {
                var (host, _) = Open(_ => { });
                host.Screens.Active!.Walk(n => answers.Add(n.Name));
                return answers;
            }
            case "focus ring":
            {
                var (host, _) = Open(node => node.AddButton());
                for (int i = 0; i <= WalkTree.NodeCount; i++)
                {
                    host.PressKey(Key.Tab);
                    string? focused = host.Platform.Ui.Focused?.Node.Name;
                    if (focused is null || answers.Contains(focused))
                        break;
                    answers.Add(focused);
                }
                return answers;
            }
            case "shortcut":
            case "shortcut in a dialog on H":
            {
                var (host, nodes) = Open(node => PutOutOfReachOnClick(node, answers).Shortcuts = [Key.J]);
                if (pass.EndsWith(" on H", StringComparison.Ordinal))
                    host.Platform.Ui.Modal = nodes.Single(n => n.Name == "H");
                AskUntilNone(answers, () => host.PressKey(Key.J));
                return answers;
            }
            case "slider keys":
            {
                var (host, nodes) = Open(node =>
                {
                    var slider = node.AddSlider();
                    slider.MaxValue = 10;
                    slider.TakesKeys = true;
                });
                AskUntilNone(answers, () =>
                {
                    host.PressKey(Key.Right);
                    if (nodes.FirstOrDefault(n => n.Slider is { Interactable: true, Value: > 0 }) is { } stepped)
                    {
                        answers.Add(stepped.Name);
                        stepped.Slider!.Interactable = false;
                    }
                });
                return answers;
            }
            case "pointer":
            case "pointer over a world panel":
            {
                var (host, _) = Open(node => PutOutOfReachOnClick(node, answers), inWorldPanel: pass.EndsWith("panel", StringComparison.Ordinal));
                host.MovePointer(Point);
                AskUntilNone(answers, () =>
                {
                    host.PressFrame();
                    host.ReleaseFrame();
                });
                // The topmost is the one seen last.
                return Enumerable.Reverse(answers);
            }
            case "pointer ray":
            {
                var (host, _) = Open(node => node.AddCollider(10), inWorldPanel: true);
                var camera = host.Find("World").Camera!;
                AskUntilNone(answers, () =>
                {
                    if (Physics.Raycast(new Ray(camera, new Vector3(1, 0, 0)), out var hit))
                    {
                        answers.Add(hit.Name);
                        hit.Collider.Radius = 0;
                    }
                });
                // Among colliders as near as each other, the one seen last is hit.
                return Enumerable.Reverse(answers);
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(pass), pass, "no such pass");
        }
    }

    /// <summary>The walk tree on a screen of its own, at the top of the canvas or under a world panel's camera.</summary>
    private static (HeadlessHost Host, List<Node> Nodes) Open(Action<Node> dress, bool inWorldPanel = false)
    {
        var host = EngineFixtures.Host();
        List<Node> nodes = [];
        host.Screens.Register("Tree", scene =>
        {
            Node? world = null;
            if (inWorldPanel)
            {
                world = scene.CreateNode("World");
                world.AddCamera();
            }
            nodes = WalkTree.Build(scene, world, dress);
        });
        host.Open("Tree");
        return (host, nodes);
    }

    /// <summary>A button that, once clicked, tells its name and takes no more clicks.</summary>
    private static Button PutOutOfReachOnClick(Node node, List<string> clicked)
    {
        var button = node.AddButton();
        button.AddListener(() =>
        {
            clicked.Add(node.Name);
            button.Interactable = false;
        });
        return button;
    }

    /// <summary>Asks until an answer adds no name; a tree's worth of asks at most.</summary>
    private static void AskUntilNone(List<string> answers, Action ask)
    {
        for (int i = 0; i <= WalkTree.NodeCount; i++)
        {
            int before = answers.Count;
            ask();
            if (answers.Count == before)
                return;
        }
    }
}
