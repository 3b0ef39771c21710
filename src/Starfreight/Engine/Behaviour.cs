namespace Starfreight.Engine;

/// <summary>
/// Behaviour attached to a node: a screen controller or a widget. Awake runs when it is
/// added, Start once after its screen's layout is built, Update every frame, OnGui on every
/// pass of the immediate-mode interface.
/// </summary>
public abstract class Behaviour
{
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException(
        $"{GetType().Name} is not attached to a node yet; add it with Node.AddBehaviour.");

    /// <summary>The engine's services, reached through the scene the node lives in.</summary>
    public Platform Platform => Node.Scene?.Platform ?? throw new InvalidOperationException(
        $"{GetType().Name} is on node '{Node.Name}', which is not in a screen.");

    internal bool Started { get; set; }

    internal bool Awoken { get; private set; }

    internal void Wake()
    {
        if (Awoken)
            return;
        Awoken = true;
        Awake();
    }

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunGui(Gui gui) => OnGui(gui);

    internal void Attach(Node node) => _node = node;

    protected virtual void Awake() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void OnGui(Gui gui) { }
}
