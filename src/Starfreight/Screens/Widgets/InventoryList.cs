using System.Globalization;
using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Screens.Widgets;

/// <summary>Fills its vertical layout once with sample labels: one made here, the rest copied from a template.</summary>
public sealed class InventoryList : Behaviour
{
    public Node? aText;
    public Label? sText;

    protected override void Start()
    {
        var list = Node.VerticalLayout?.Node ?? Node;

        var generated = new Node("myText") { Size = new Vector2(100, 30) };
        // The window's own default font stands in for the built-in Arial.
        sText = generated.AddLabel("myText", 20, new Color(1, 1, 1, 1));
        Node.Scene!.Add(generated);

        var ironOre = CopyTemplate("Iron Ore");
        generated.SetParent(list);
        ironOre.SetParent(list);

        for (int i = 0; i < 6; i++)
            CopyTemplate("Item " + i.ToString(CultureInfo.InvariantCulture)).SetParent(list);
    }

    private Node CopyTemplate(string text)
    {
        var template = aText ?? throw new InvalidOperationException("The sample list needs its label template aText.");
        var copy = Node.Scene!.Instantiate(template);
        (copy.Label ?? copy.AddLabel()).Text = text;
        return copy;
    }
}
