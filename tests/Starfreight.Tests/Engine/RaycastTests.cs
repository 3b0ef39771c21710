/*
 * Checks picking through a camera: a canvas point becomes a ray, and the ray reports the nearest
 * collider's name and tag. Two of the three markers share the same x and y and differ only in
 * depth.
 */
using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

public class RaycastTests
{
    [Fact]
    public void A_ray_through_the_camera_hits_the_nearest_collider_and_reports_its_tag_and_name()
    {
        var host = EngineFixtures.Host();
        Camera? camera = null;
        host.Screens.Register("World", scene =>
        {
            var view = scene.CreateNode("View");
            camera = view.AddCamera();
            camera.Viewport = new Rect(0, 0, 1000, 1000);
            camera.Zoom = 2; // one world unit is two canvas pixels
            var panel = scene.CreateNode("Panel", view);
            // Built before the near one, so returning the first marker built would fail the test.
            Marker(scene, panel, "far ", new Vector3(100, 50, 5), "Planet");
            Marker(scene, panel, "near ", new Vector3(100, 50, -5), "Planet");
            Marker(scene, panel, "ring", new Vector3(-200, 0, 0), "Untagged");
        });
        host.Open("World");

        // World (100, 50) sits 200 px right of and 100 px above the viewport's centre.
        Assert.True(Physics.Raycast(camera!.ScreenPointToRay(new Vector2(700, 400)), out var hit));
        Assert.Equal("near ", hit.Name);
        Assert.Equal("Planet", hit.Tag);

        // The ring is at 500 + 2 × -200 = 100 across, level with the centre.
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(new Vector2(100, 500)), out hit));
        Assert.Equal("ring", hit.Name);
        Assert.Equal("Untagged", hit.Tag);

        // The viewport's centre is the world origin, over 100 units from each marker.
        Assert.False(Physics.Raycast(camera.ScreenPointToRay(new Vector2(500, 500)), out _));
        // The hit is still the ring, and its panel's second child is the near marker.
        Assert.Equal(new Vector2(700, 400), HeadlessHost.CanvasPointOf(hit.Node.Parent!.Children[1]));
    }

    private static void Marker(Scene scene, Node panel, string name, Vector3 at, string tag)
    {
        var node = scene.CreateNode(name, panel);
        node.LocalPosition = at;
        node.Tag = tag;
        node.AddCollider(10);
    }
}
