using System.Numerics;

namespace Starfreight.Engine;

/// <summary>
/// A named object in a screen's tree: position and scale relative to its parent, an active
/// flag, optional parts and behaviours. On the canvas a node's position is the top-left corner
/// of its rectangle (y down); under a camera it is a point in world units (y up).
/// A node that is in no screen is a template: it is never drawn or hit, only copied.
/// </summary>
public sealed class Node
{
    // Most nodes are leaves without behaviours: they share these empty lists until they get their own.
    private static readonly List<Node> NoChildren = [];
    private static readonly List<Behaviour> NoBehaviours = [];

    private List<Node> _children = NoChildren;
    private List<Behaviour> _behaviours = NoBehaviours;

    public Node(string name) => Name = name;

    private const string NoTag = "Untagged";

    public string Name { get; set; }

    public string Tag
    {
        get => _widgets?.Tag ?? NoTag;
        set
        {
            if (_widgets is not null || value != NoTag)
                Widgets.Tag = value;
        }
    }

    public bool Active { get; set; } = true;
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale
    {
        get => _widgets?.LocalScale ?? Vector3.One;
        set
        {
            if (_widgets is not null || value != Vector3.One)
                Widgets.LocalScale = value;
        }
    }

    /// <summary>Width and height of the node's rectangle on the canvas.</summary>
    public Vector2 Size { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>The screen the node lives in; null for templates and destroyed nodes.</summary>
    public Scene? Scene { get; private set; }

    public bool Destroyed { get; private set; }

    public Label? Label { get; private set; }
    public Sprite? Sprite { get => _widgets?.Sprite; private set => Widgets.Sprite = value; }
    public Button? Button { get => _widgets?.Button; private set => Widgets.Button = value; }
    public Slider? Slider { get => _widgets?.Slider; private set => Widgets.Slider = value; }
    public Scrollbar? Scrollbar { get => _widgets?.Scrollbar; private set => Widgets.Scrollbar = value; }
    public Collider? Collider { get => _widgets?.Collider; private set => Widgets.Collider = value; }
    public VerticalLayout? VerticalLayout { get => _widgets?.VerticalLayout; private set => Widgets.VerticalLayout = value; }
    public Camera? Camera { get => _widgets?.Camera; private set => Widgets.Camera = value; }

    // Labels are on most nodes; sprites, the other parts, a tag and a scale on fewer, so they
    // share one holder that only those nodes pay for: a list row of plain labels, which some
    // screens make again every frame, is as small as a node can be.
    private WidgetParts? _widgets;

    private WidgetParts Widgets => _widgets ??= new WidgetParts();

    private sealed class WidgetParts
    {
        public Sprite? Sprite;
        public Button? Button;
        public Slider? Slider;
        public Scrollbar? Scrollbar;
        public Collider? Collider;
        public VerticalLayout? VerticalLayout;
        public Camera? Camera;
        public string Tag = NoTag;
        public Vector3 LocalScale = Vector3.One;
    }

    public Vector3 WorldPosition
    {
        get => Parent is null ? LocalPosition : Parent.WorldPosition + Parent.WorldScale * LocalPosition;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            var scale = Parent.WorldScale;
            var offset = value - Parent.WorldPosition;
            LocalPosition = new Vector3(Divide(offset.X, scale.X), Divide(offset.Y, scale.Y), Divide(offset.Z, scale.Z));
        }
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>Active here and in every ancestor.</summary>
    public bool ActiveInHierarchy => Active && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>The node's rectangle on the canvas (for nodes that are not under a camera).</summary>
    public Rect CanvasRect
    {
        get
        {
            var p = WorldPosition;
            var s = WorldScale;
            return new Rect(p.X, p.Y, Size.X * s.X, Size.Y * s.Y);
        }
    }

    /// <summary>The nearest camera on this node or above it: the view this node is drawn through.</summary>
    public Camera? ViewCamera
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
            {
                if (n.Camera is not null)
                    return n.Camera;
            }
            return null;
        }
    }

    public Label AddLabel(string text = "", int fontSize = 20, Color? color = null, TextAlign align = TextAlign.Left) =>
        Attach(Label = new Label { Text = text, FontSize = fontSize, Color = color ?? Color.White, Align = align });

    public Button AddButton() => Attach(Button = new Button());

    public Slider AddSlider() => Attach(Slider = new Slider());

    public Scrollbar AddScrollbar() => Attach(Scrollbar = new Scrollbar());

    public Sprite AddSprite(SpriteImage image, Color? color = null) =>
        Attach(Sprite = new Sprite { Image = image, Color = color ?? Color.White });

    public Collider AddCollider(float radius) => Attach(Collider = new Collider { Radius = radius });

    public VerticalLayout AddVerticalLayout(float spacing = 0) => Attach(VerticalLayout = new VerticalLayout { Spacing = spacing });

    public Camera AddCamera() => Attach(Camera = new Camera());

    /// <summary>Adds a behaviour. In a screen its Awake runs at once; it starts before its first frame.</summary>
    public T AddBehaviour<T>(T behaviour)
        where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        behaviour.Attach(this);
        if (ReferenceEquals(_behaviours, NoBehaviours))
            _behaviours = [];
        _behaviours.Add(behaviour);
        if (Scene is not null)
        {
            Scene.Register(behaviour);
            behaviour.Wake();
        }
        return behaviour;
    }

    public T? GetBehaviour<T>()
        where T : Behaviour
    {
        for (int i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i] is T found)
                return found;
        }
        return null;
    }

    /// <summary>A direct child with this exact name, or null.</summary>
    public Node? FindChild(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i].Name == name)
                return _children[i];
        }
        return null;
    }

    /// <summary>All labels on this node and below it, depth first, parents before children.</summary>
    public Label[] GetLabelsInHierarchy()
    {
        int count = CountLabels();
        if (count == 0)
            return [];
        var found = new Label[count];
        int next = 0;
        CollectLabels(found, ref next);
        return found;
    }

    public Label? FirstLabelInHierarchy()
    {
        if (Label is not null)
            return Label;
        for (int i = 0; i < _children.Count; i++)
        {
            var label = _children[i].FirstLabelInHierarchy();
            if (label is not null)
                return label;
        }
        return null;
    }

    /// <summary>
    /// Puts this node under a parent. With worldPositionStays false the local position and
    /// scale are kept, so the node lands where its layout says relative to the parent.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"Node '{Name}' cannot be put under itself or its own child.");
        var world = WorldPosition;
        var scene = Scene;
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent.AddChild(this);
            EnterScene(parent.Scene);
        }
        else
        {
            scene?.AddRoot(this);
        }
        if (worldPositionStays)
            WorldPosition = world;
    }

    /// <summary>A deep copy of this node and its children with their parts (not behaviours or listeners).</summary>
    public Node CloneTree()
    {
        var copy = new Node(Name)
        {
            Tag = Tag, Active = Active, LocalPosition = LocalPosition, LocalScale = LocalScale, Size = Size,
        };
        copy.Label = (Label?)Label?.CloneFor(copy);
        if (_widgets is { } widgets)
        {
            copy.Sprite = (Sprite?)widgets.Sprite?.CloneFor(copy);
            copy.Button = (Button?)widgets.Button?.CloneFor(copy);
            copy.Slider = (Slider?)widgets.Slider?.CloneFor(copy);
            copy.Scrollbar = (Scrollbar?)widgets.Scrollbar?.CloneFor(copy);
            copy.Collider = (Collider?)widgets.Collider?.CloneFor(copy);
            copy.VerticalLayout = (VerticalLayout?)widgets.VerticalLayout?.CloneFor(copy);
            copy.Camera = (Camera?)widgets.Camera?.CloneFor(copy);
        }
        if (_children.Count > 0)
        {
            copy._children = new List<Node>(_children.Count);
            for (int i = 0; i < _children.Count; i++)
            {
                var child = _children[i].CloneTree();
                child.Parent = copy;
                copy._children.Add(child);
            }
        }
        return copy;
    }

    /// <summary>Removes every child of this node, with everything below them.</summary>
    public void DestroyChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--)
            _children[i].Destroy();
    }

    /// <summary>Removes the node and everything below it from its screen, at once.</summary>
    public void Destroy()
    {
        if (Destroyed)
            return;
        Detach();
        MarkDestroyed();
    }

    internal void EnterScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        if (scene is not null)
        {
            for (int i = 0; i < _behaviours.Count; i++)
            {
                scene.Register(_behaviours[i]);
                _behaviours[i].Wake();
            }
        }
        for (int i = 0; i < _children.Count; i++)
            _children[i].EnterScene(scene);
    }

    internal void Detach()
    {
        if (Parent is not null)
            Parent._children.Remove(this);
        else
            Scene?.RemoveRoot(this);
        Parent = null;
    }

    private void MarkDestroyed()
    {
        Destroyed = true;
        Scene = null;
        for (int i = 0; i < _children.Count; i++)
            _children[i].MarkDestroyed();
    }

    private bool IsDescendantOf(Node ancestor)
    {
        for (var n = Parent; n is not null; n = n.Parent)
        {
            if (n == ancestor)
                return true;
        }
        return false;
    }

    private int CountLabels()
    {
        int count = Label is null ? 0 : 1;
        for (int i = 0; i < _children.Count; i++)
            count += _children[i].CountLabels();
        return count;
    }

    private void CollectLabels(Label[] found, ref int next)
    {
        if (Label is not null)
            found[next++] = Label;
        for (int i = 0; i < _children.Count; i++)
            _children[i].CollectLabels(found, ref next);
    }

    private void AddChild(Node child)
    {
        if (ReferenceEquals(_children, NoChildren))
            _children = [];
        _children.Add(child);
    }

    private T Attach<T>(T part)
        where T : Part
    {
        part.Node = this;
        return part;
    }

    private static float Divide(float value, float by) => by == 0 ? 0 : value / by;
}
