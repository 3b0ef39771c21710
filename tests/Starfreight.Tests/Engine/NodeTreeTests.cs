/*
 * Checks the node tree: label order, caption lookup, copying, positions relative to a parent,
 * destruction and vertical layout, and then number formatting on labels. Most tests build loose
 * nodes and link them with SetParent, without a host. Placing a copy and laying out a list need a
 * scene, so those two tests open a screen first.
 */
using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

public class NodeTreeTests
{
    [Fact]
    public void Labels_come_depth_first_parents_before_children()
    {
        var row = Labelled("Row", "date", null);
        var details = Labelled("Panel_Details", null, row);
        var item = Labelled("Panel_ItemRow", null, details);
        Labelled("Quantity", "qty", item);
        Labelled("Name", "planet", row);

        // "planet" was added after Panel_Details, so it follows everything below Panel_Details.
        Assert.Equal(["date", "qty", "planet"], row.GetLabelsInHierarchy().Select(l => l.Text));
    }

    /// <summary>
    /// A null text leaves the node without a label, and a null parent leaves it a root.
    /// </summary>
    private static Node Labelled(string name, string? text, Node? parent)
    {
        var node = new Node(name);
        if (text is not null)
            node.AddLabel(text);
        if (parent is not null)
            node.SetParent(parent);
        return node;
    }

    [Fact]
    public void A_buttons_caption_is_the_first_label_on_it_or_below_it()
    {
        var button = new Node("Buy");
        button.AddButton();
        var inner = new Node("Inner");
        inner.SetParent(button);
        var caption = new Node("Caption");
        caption.AddLabel("Gold");
        caption.SetParent(inner);
        // This label sits directly under the button, one level higher than the caption inside
        // Inner, yet the caption wins: the search goes depth first, not level by level.
        new Node("Second").SetParent(button);
        button.Children[1].AddLabel("not me");
        Assert.Equal("Gold", button.Button!.Caption!.Text);

        // The button's own node is searched before its children, so a label added there last still
        // comes first.
        button.AddLabel("on the button");
        Assert.Equal("on the button", button.Button.Caption!.Text);
    }

    [Fact]
    public void A_copy_is_independent_of_its_template()
    {
        var template = new Node("Row") { Size = new Vector2(300, 30) };
        template.AddLabel("template");
        var child = new Node("Cell");
        child.AddLabel("cell");
        child.SetParent(template);

        var copy = template.CloneTree();
        copy.Label!.Text = "copy";
        copy.Children[0].Label!.Text = "copied cell";
        // Destroying the copied cell also takes it out of copy.Children, while the template keeps
        // its own cell.
        copy.Children[0].Destroy();

        Assert.Equal("template", template.Label!.Text);
        Assert.Single(template.Children);
        Assert.Equal("cell", template.Children[0].Label!.Text);
        Assert.Empty(copy.Children);
    }

    [Fact]
    public void A_copy_at_a_position_keeps_it_relative_to_the_parent_it_is_put_under()
    {
        var host = EngineFixtures.Host();
        host.Screens.Register("Map", _ => { });
        host.Open("Map");
        var scene = host.Screens.Active!;
        var panel = scene.CreateNode("Panel");
        panel.LocalPosition = new Vector3(100, 50, 0);
        panel.LocalScale = new Vector3(2, 2, 1);
        var template = new Node("Marker");

        var copy = scene.Instantiate(template, new Vector3(-30, 40, 0));
        // SetParent keeps the local position and lets the world position change: 100 + 2 × -30 =
        // 40 and 50 + 2 × 40 = 130.
        copy.SetParent(panel);

        Assert.Equal(new Vector3(-30, 40, 0), copy.LocalPosition);
        Assert.Equal(new Vector3(40, 130, 0), copy.WorldPosition);
        Assert.Same(scene, copy.Scene);
        Assert.Null(template.Scene);

        // Setting the world position works back through the parent's offset and scale: (0 - 100) /
        // 2 = -50 and (0 - 50) / 2 = -25.
        copy.WorldPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(-50, -25, 0), copy.LocalPosition);
    }

    [Fact]
    public void Destroying_children_empties_the_node_and_finds_by_direct_child_name_only()
    {
        var list = new Node("List");
        var row = new Node("Row");
        row.SetParent(list);
        new Node("Deep").SetParent(row);

        Assert.Same(row, list.FindChild("Row"));
        Assert.Null(list.FindChild("Deep"));

        list.DestroyChildren();
        Assert.Empty(list.Children);
        Assert.True(row.Destroyed);
        // Destruction reaches the grandchild too, and row still lists it, which is why it can be
        // read here.
        Assert.True(row.Children[0].Destroyed);
    }

    [Fact]
    public void A_vertical_layout_stacks_active_children_in_order()
    {
        var host = EngineFixtures.Host();
        Node? list = null;
        host.Screens.Register("List", scene =>
        {
            list = scene.CreateNode("List");
            list.AddVerticalLayout(spacing: 5);
            foreach (var (name, height) in new[] { ("a", 30f), ("b", 20f), ("c", 10f) })
                scene.CreateNode(name, list).Size = new Vector2(100, height);
            // An inactive child takes up neither height nor spacing, so c lands at 30 + 5 = 35;
            // with b active it would be at 60.
            list.Children[1].Active = false;
        });
        host.Open("List");

        Assert.Equal(0f, list!.Children[0].LocalPosition.Y);
        Assert.Equal(35f, list.Children[2].LocalPosition.Y);
    }
}

public class LabelNumberTests
{
    [Fact]
    public void A_number_label_formats_in_the_invariant_culture_and_follows_later_plain_text()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would give
            // "17,5" and fail the test.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var label = new Node("l").AddLabel();
            label.SetNumber("Cost: ", 17.5f, "F1");
            Assert.Equal("Cost: 17.5", label.Text);
            // The same number is set again after this, so a label that skipped an unchanged number
            // would wrongly stay at "blank".
            label.Text = "blank";
            label.SetNumber("Cost: ", 17.5f, "F1");
            Assert.Equal("Cost: 17.5", label.Text);
            label.SetNumber(-3);
            Assert.Equal("-3", label.Text);
            // The product is not exact in single precision; G7 rounds it to seven significant
            // digits, which gives 704.9.
            label.SetNumber("", 1330f * 0.53f, "G7");
            Assert.Equal("704.9", label.Text);
        }
        finally
        {
            // Put back even when an assertion fails, so that code run later on this thread does
            // not inherit the German culture.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }
}
