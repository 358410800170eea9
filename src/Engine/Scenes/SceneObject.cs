using Quillane.Engine.Widgets;

namespace Quillane.Engine.Scenes;

/// <summary>
/// A node of the 3D tree that carries components. A new one is detached: nothing in it wakes until it joins a scene,
/// so a tree can be built and wired first, or kept as a template.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<SceneObject> _children = [];
    readonly List<Component> _components = [];
    bool _destroying;

    public SceneObject(string name = "Object", params ReadOnlySpan<SceneObject> children)
    {
        (Children, Components) = (new(_children), new(_components));
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>Null while detached.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public ListView<SceneObject> Children { get; }
    public ListView<Component> Components { get; }

    /// <summary>
    /// Its first widget, the same as <c>Get&lt;Widget&gt;()</c>: layout and drawing ask every object for it in every
    /// frame, and a generic search is the slowest part of that.
    /// </summary>
    internal Widget? FirstWidget { get; private set; }

    /// <summary>Whether a widget root is among its components: the widget tree's walk stops there, and asks every object.</summary>
    internal bool HasWidgetRoot => _widgetRoots > 0;

    int _widgetRoots;

    /// <summary>The object's own switch. Waking, enabling and disabling run inside the assignment.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
                MarkLayoutStale();
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>
    /// Whether layout has to look at this object again: its children, their switches or its widget have changed, or a
    /// widget here or beneath has, since layout last went through it. Marking an object marks every object above it;
    /// layout unmarks the way down to a switched-off branch that it passes over, which stays marked itself.
    /// </summary>
    internal bool LayoutStale { get; set; } = true;

    /// <summary>Whether its children, or the widgets on them or on itself, have changed since layout last looked.</summary>
    internal bool ChildrenChanged { get; set; } = true;

    /// <summary>In a scene, and switched on along with everything above it.</summary>
    public bool ActiveInTree { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
            Parent?.MarkChildrenChanged();
        }
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    List<SceneObject>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>Makes an empty object under a parent, on its layer, or else at the top of the active scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) =>
        new SceneObject(name) { Layer = parent?.Layer ?? 0 }.Spawn(parent);

    /// <summary>Puts a detached object under a parent, or at the top of the active scene.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        Move(parent, parent is null ? SceneDirector.Active : parent.Scene);
        return this;
    }

    /// <summary>Keeps the local position, rotation and scale, unless asked to stay put in the world.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"\"{Name}\" cannot be placed beneath itself.", nameof(parent));
        Move(parent, parent is null ? Scene : parent.Scene, keepWorldPose);
    }

    /// <summary>Moves the object to the top of the scene that is never unloaded.</summary>
    public void KeepAcrossScenes() => Move(null, SceneDirector.Persistent, keepWorldPose: true);

    public void MoveToScene(Scene scene) => Move(null, scene, keepWorldPose: true);

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void SetLayerInTree(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerInTree(layer);
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>On an active object the component wakes inside this call, so set its fields first.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.NotifyAttached();
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>A detached copy of the tree, in which references to anything inside the tree lead to its copy.</summary>
    public SceneObject CopyDetached() => TreeCopier.Copy(this);

    /// <summary>A copy with the same name and local pose, under a parent or at the top of the active scene.</summary>
    public SceneObject Copy(SceneObject? parent = null) => CopyDetached().Spawn(parent);

    public override void DestroyNow()
    {
        if (_destroying)
            return;
        var doomed = Tree().Where(member => !member._destroying).ToList();
        doomed.ForEach(static member => member._destroying = true);
        var components = doomed.SelectMany(member => member._components).ToList();
        components.ForEach(static component => component.Finish());
        Siblings?.Remove(this);
        Parent?.MarkChildrenChanged();
        Parent = null;
        // The hooks may have moved objects out of the tree or added components to it.
        foreach (var member in doomed.Union(Tree()).ToList())
        {
            if (member.Parent is { _destroying: false } or null)
            {
                member.Siblings?.Remove(member);
                member.Parent?.MarkChildrenChanged();
            }
            (member._destroying, member.IsDestroyed, member.ActiveInTree, member.Scene) = (true, true, false, null);
            foreach (var component in member._components.ToArray())
            {
                component.Finish();
                component.MarkDestroyed();
            }
        }
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        if (component.Object is not null)
            throw new ArgumentException($"{component} already belongs to an object.", nameof(component));
        component.Object = this;
        _components.Add(component);
        if (component is WidgetRoot)
            _widgetRoots++;
        if (component is Widget widget && FirstWidget is null)
        {
            FirstWidget = widget;
            MarkChildrenChanged();
            Parent?.MarkChildrenChanged();
        }
    }

    internal void Forget(Component component)
    {
        if (!_components.Remove(component))
            return;
        if (component is WidgetRoot)
            _widgetRoots--;
        if (component == FirstWidget)
        {
            FirstWidget = _components.OfType<Widget>().FirstOrDefault();
            MarkChildrenChanged();
            Parent?.MarkChildrenChanged();
        }
    }

    void MarkChildrenChanged()
    {
        ChildrenChanged = true;
        MarkLayoutStale();
    }

    /// <summary>Makes layout look at this object and the way down to it again.</summary>
    internal void MarkLayoutStale()
    {
        LayoutStale = true;
        // All the way up: layout leaves the way down to a branch that it passes over while switched off unmarked, so
        // a marked object may lie under unmarked ones.
        for (var above = Parent; above is not null; above = above.Parent)
            above.LayoutStale = true;
    }

    /// <summary>Places all the roots before any wakes, so that they can find each other.</summary>
    internal static void Enter(Scene scene, IEnumerable<SceneObject> roots)
    {
        var changed = new List<Component>();
        foreach (var root in roots)
        {
            root.Siblings?.Remove(root);
            scene.RootList.Add(root);
            root.SetScene(scene);
            root.UpdateActivity(changed);
        }
        changed.ForEach(static component => component.Refresh());
    }

    void Move(SceneObject? parent, Scene? scene, bool keepWorldPose = false)
    {
        if (IsDestroyed || (parent == Parent && scene == Scene))
            return;
        if (parent is { IsDestroyed: true })
            throw new ObjectDisposedException(parent.Name, $"\"{Name}\" cannot be placed beneath a destroyed object.");
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var wasInScene = Scene is not null;
        Siblings?.Remove(this);
        Parent?.MarkChildrenChanged();
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        Parent?.MarkChildrenChanged();
        MarkLayoutStale();
        InvalidatePose();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        if (wasInScene)
            GetAllInChildren<Component>(includeInactive: true).ForEach(static c => c.NotifyReparented());
        RefreshActivity();
    }

    void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in _children)
            child.SetScene(scene);
    }

    bool ShouldBeActive => Active && !IsDestroyed && (Parent?.ActiveInTree ?? Scene is not null);

    void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInTree)
            return;
        var changed = new List<Component>();
        UpdateActivity(changed);
        changed.ForEach(static component => component.Refresh());
    }

    void UpdateActivity(List<Component> changed)
    {
        if (ShouldBeActive == ActiveInTree)
            return;
        ActiveInTree = !ActiveInTree;
        changed.AddRange(_components);
        foreach (var child in _children)
            child.UpdateActivity(changed);
    }
}
