namespace Starfreight.Engine;

/// <summary>
/// Loads screens by name. A load discards the open screen with everything it created, builds
/// the next from its layout, runs the new behaviours' opening steps in order, and takes effect
/// before the next frame. Nodes kept alive live in a screen of their own that is never discarded.
/// </summary>
public sealed class ScreenManager
{
    private readonly Dictionary<string, Action<Scene>> _layouts = new(StringComparer.Ordinal);
    private readonly Platform _platform;
    private string? _pending;

    internal ScreenManager(Platform platform)
    {
        _platform = platform;
        KeptAlive = new Scene("(kept alive)", platform);
    }

    /// <summary>The open screen; null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The open screen's name, or empty before the first load.</summary>
    public string ActiveScreenName => Active?.Name ?? "";

    /// <summary>The screen a load has asked for, which opens before the next frame.</summary>
    public string? PendingScreen => _pending;

    /// <summary>Nodes that survive every load.</summary>
    public Scene KeptAlive { get; }

    public IEnumerable<string> ScreenNames => _layouts.Keys;

    /// <summary>Registers the layout builder of a screen: it makes the nodes and behaviours.</summary>
    public void Register(string name, Action<Scene> layout) => _layouts[name] = layout;

    public bool Has(string name) => _layouts.ContainsKey(name);

    /// <summary>Asks for a screen; it opens before the next frame. The last request wins.</summary>
    public void Load(string name)
    {
        if (!_layouts.ContainsKey(name))
            throw new ArgumentException($"There is no screen named '{name}'. Known screens: {string.Join(", ", _layouts.Keys)}.", nameof(name));
        _pending = name;
    }

    /// <summary>Keeps a node, with everything under it, alive across every load.</summary>
    public void KeepAlive(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.Parent is not null)
            throw new InvalidOperationException($"Only a top-level node can be kept alive; '{node.Name}' has a parent.");
        KeptAlive.Add(node);
    }

    /// <summary>Opens the requested screen, if any. Returns true when a screen opened.</summary>
    internal bool ApplyPendingLoad()
    {
        if (_pending is null)
            return false;
        string name = _pending;
        _pending = null;
        Active?.DestroyAll();
        var scene = new Scene(name, _platform);
        Active = scene;
        _layouts[name](scene);
        return true;
    }

    /// <summary>Runs the opening step of every behaviour that has not started yet, in order.</summary>
    internal void StartNew()
    {
        StartNew(KeptAlive);
        if (Active is not null)
            StartNew(Active);
    }

    internal void UpdateAll()
    {
        Update(KeptAlive, null);
        if (Active is not null)
            Update(Active, _platform.Ui);
    }

    internal void GuiAll(Gui gui)
    {
        OnGui(KeptAlive, gui);
        if (Active is not null)
            OnGui(Active, gui);
    }

    private static void StartNew(Scene scene)
    {
        scene.Prune();
        var behaviours = scene.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Started || b.Node.Scene != scene)
                continue;
            b.Started = true;
            b.RunStart();
        }
    }

    /// <summary>Runs the scene's behaviours; while a dialog holds the input, only those inside it.</summary>
    private static void Update(Scene scene, UiEvents? ui)
    {
        var behaviours = scene.Behaviours;
        int count = behaviours.Count;
        for (int i = 0; i < count && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            // A screen that a behaviour has just asked to leave still finishes its frame,
            // but nodes destroyed this frame no longer run.
            if (b.Started && b.Node.Scene == scene && b.Node.ActiveInHierarchy && ui?.Blocked(b.Node) != true)
                b.RunUpdate();
        }
    }

    private static void OnGui(Scene scene, Gui gui)
    {
        var behaviours = scene.Behaviours;
        int count = behaviours.Count;
        for (int i = 0; i < count && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.Node.Scene == scene && b.Node.ActiveInHierarchy)
                b.RunGui(gui);
        }
    }
}
