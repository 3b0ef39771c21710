using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

/// <summary>Records what the engine did to it, in order.</summary>
internal sealed class Recorder(List<string> journal, string name) : Behaviour
{
    public int Updates { get; private set; }

    protected override void Awake() => journal.Add($"{name}.Awake");

    protected override void Start() => journal.Add($"{name}.Start");

    protected override void Update()
    {
        Updates++;
        journal.Add($"{name}.Update");
    }
}

internal static class EngineFixtures
{
    public static HeadlessHost Host() => new(new ScriptedRandom(), new NoStorage());

    /// <summary>A canvas button with a caption, its rectangle at (x, y), 100 × 40.</summary>
    public static Node Button(Scene scene, string name, float x, float y, Action onClick)
    {
        var node = scene.CreateNode(name);
        node.LocalPosition = new System.Numerics.Vector3(x, y, 0);
        node.Size = new System.Numerics.Vector2(100, 40);
        node.AddButton().AddListener(onClick);
        scene.CreateNode("Caption", node).AddLabel(name);
        return node;
    }
}
