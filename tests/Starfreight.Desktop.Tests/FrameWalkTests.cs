using Starfreight.Desktop.Rendering;
using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

/// <summary>
/// What the window's walk hands its painters, taken with no window: the walk tree's shown nodes
/// in order, those on and below a disabled button dimmed, a world panel between a clip to its
/// viewport and one back to the whole canvas, and nothing at all of a world panel that is hidden.
/// </summary>
public class FrameWalkTests
{
    private static readonly Rect Viewport = new(700, 40, 500, 500);

    [Fact]
    public void A_frame_draws_the_nodes_the_walk_sees_and_clips_a_world_panel_to_its_viewport()
    {
        var host = new HeadlessHost(new ScriptedRandom(), new MemoryStorage());
        host.Screens.Register("Tree", scene =>
        {
            var nodes = WalkTree.Build(scene, null, node =>
            {
                if (node.Name == "B")
                    node.AddButton().Interactable = false;
            });
            var world = scene.CreateNode("World");
            world.AddCamera().Viewport = Viewport;
            scene.CreateNode("Star", world);
            // Under K, which is hidden: its camera must not clip the frame.
            var hidden = scene.CreateNode("Hidden World", nodes.Single(n => n.Name == "K"));
            hidden.AddCamera().Viewport = new Rect(0, 0, 10, 10);
        });
        host.Open("Tree");

        var seen = new Recording();
        FrameWalk.Walk(host.Platform, seen);

        Assert.Equal(
            ["sky", "A", "B dimmed", "E dimmed", "H", "I", "M", $"clip {Viewport}", "World", "Star", $"clip {FrameWalk.WholeCanvas}", "gui"],
            seen.Steps);
    }

    private sealed class Recording : IFrameVisitor
    {
        public List<string> Steps { get; } = [];

        public void Sky(Sky? sky) => Steps.Add("sky");

        public void Clip(Rect canvasRect) => Steps.Add($"clip {canvasRect}");

        public void Visit(in PlacedNode placed) => Steps.Add(placed.Dimmed ? placed.Node.Name + " dimmed" : placed.Node.Name);

        public void Gui(IReadOnlyList<GuiElement> elements) => Steps.Add("gui");
    }
}
