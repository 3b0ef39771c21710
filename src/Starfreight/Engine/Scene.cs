using System.Numerics;

namespace Starfreight.Engine;

/// <summary>One open screen: its root nodes and the behaviours on them.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];
    private readonly List<Behaviour> _behaviours = [];

    internal Scene(string name, Platform platform)
    {
        Name = name;
        Platform = platform;
    }

    public string Name { get; }

    public Platform Platform { get; }

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>The sky the window fills the canvas with beneath this screen's nodes; with none the canvas is black.</summary>
    public Sky? Sky { get; set; }

    /// <summary>
    /// The screen has a text field that takes what is typed: a key that types a character (a
    /// letter, a digit, Space) is the field's there, and neither a button's key nor M's mute.
    /// </summary>
    public bool TakesText { get; set; }

    internal IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>A behaviour of this kind is on the screen: what kind of screen it is.</summary>
    public bool Has<T>()
        where T : Behaviour
    {
        for (int i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i] is T)
                return true;
        }
        return false;
    }

    /// <summary>Makes a new empty node at the top of this screen, or under a parent.</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(name);
        if (parent is null)
            Add(node);
        else
            node.SetParent(parent);
        return node;
    }

    /// <summary>Puts a node, with everything under it, at the top of this screen.</summary>
    public Node Add(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Detach();
        AddRoot(node);
        return node;
    }

    /// <summary>A copy of a template, unchanged, at the top of this screen.</summary>
    public Node Instantiate(Node template) => Add(template.CloneTree());

    /// <summary>A copy of a template at a position, with no rotation, at the top of this screen.</summary>
    public Node Instantiate(Node template, Vector3 position)
    {
        var copy = template.CloneTree();
        copy.LocalPosition = position;
        return Add(copy);
    }

    /// <summary>
    /// Calls the action for every node of this screen, parents before children, inactive ones
    /// too: it finds a node wherever it is, shown or hidden.
    /// </summary>
    public void Walk(Action<Node> action)
    {
        var each = new EachNode(action);
        NodeWalk.Walk(this, ref each, InactiveNodes.Included);
    }

    internal void AddRoot(Node node)
    {
        _roots.Add(node);
        node.EnterScene(this);
    }

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal void Register(Behaviour behaviour)
    {
        if (!_behaviours.Contains(behaviour))
            _behaviours.Add(behaviour);
    }

    /// <summary>Drops behaviours whose nodes have left this screen.</summary>
    internal void Prune()
    {
        int kept = 0;
        for (int i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i].Node.Scene == this)
                _behaviours[kept++] = _behaviours[i];
        }
        if (kept < _behaviours.Count)
            _behaviours.RemoveRange(kept, _behaviours.Count - kept);
    }

    internal void DestroyAll()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
            _roots[i].Destroy();
        _behaviours.Clear();
    }

    private readonly struct EachNode(Action<Node> action) : INodeVisitor
    {
        public WalkOn Visit(Node node)
        {
            action(node);
            return WalkOn.Into;
        }
    }
}
