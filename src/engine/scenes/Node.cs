using System.Runtime.InteropServices;

namespace Updrop.Engine;

/// <summary>
/// A scene object: a place in the tree, a transform and components. A new node is inert, so that a template can build and wire
/// a whole tree in peace; it comes to life when it is added to the scene or to a node that is in it.
/// </summary>
public partial class Node(string name = "") : ISceneItem
{
    const int ExpectedAtTheTop = 256;

    readonly List<Node> children = [];
    readonly List<Component> components = [];
    Node? parent;
    bool active = true;
    bool isSceneRoot;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; overlap queries filter by it.</summary>
    public int Layer { get; set; }

    /// <summary>The node's own switch. See <see cref="IsActive"/> for its effect.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;

            active = value;
            UpdateActivity();
        }
    }

    /// <summary>The node is in the scene, and it and every node above it is switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Null at the top of the scene.</summary>
    public Node? Parent => parent is { isSceneRoot: false } ? parent : null;

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    // For walks over the whole tree in every frame, which change nothing on the way.
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    Node ISceneItem.Node => this;

    internal bool IsKeptAcrossScenes { get; private set; }

    bool IsInScene => isSceneRoot || parent is { IsInScene: true };

    /// <summary>Attaches a component. On an active node its creation callback runs at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        Stacking.Change();
        component.Sync();
        return component;
    }

    /// <summary>Makes the node the last child of another, or with null moves it to the top of the scene.</summary>
    /// <param name="keepWorldPlacement">Stay put in the world, instead of keeping the placement relative to the parent.</param>
    public void SetParent(Node? newParent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed)
            return;

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Link(newParent ?? (IsInScene ? Scene.Root : null));
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        UpdateActivity();
    }

    /// <summary>Makes the node its parent's last child, which draws it in front of its siblings.</summary>
    public void MoveLast() => Link(parent);

    /// <summary>The tree that this node belongs to survives scene loads from now on.</summary>
    public void KeepAcrossScenes()
    {
        Node top = this;
        while (top.Parent is { } above)
            top = above;

        top.IsKeptAcrossScenes = true;
    }

    /// <summary>Destroys the node and everything below it at the end of the frame.</summary>
    public void Destroy() => LifeCycle.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        List<Node> doomed = SpareLists<Node>.Take();
        AddSubtree(doomed, includeInactive: true);
        foreach (Node node in doomed)
            node.IsDestroyed = true;

        UpdateActivity();

        // What the callbacks add or remove meanwhile does not change who ends.
        List<Component> ending = SpareLists<Component>.Take();
        foreach (Node node in doomed)
            ending.AddRange(node.components);

        foreach (Component component in ending)
            component.End();

        SpareLists<Component>.Give(ending);
        SpareLists<Node>.Give(doomed);
        Link(null);
    }

    public override string ToString() => Name;

    // The root holds every free object, such as the explosions that a tap sets loose, so it has room for many from the start
    // and does not grow its list in the middle of play.
    internal static Node NewSceneRoot()
    {
        var root = new Node { isSceneRoot = true, IsActive = true };
        root.children.Capacity = ExpectedAtTheTop;
        return root;
    }

    /// <summary>Adds several trees as one, so that their creation callbacks already find each other.</summary>
    internal void Adopt(IEnumerable<ISceneItem> items)
    {
        Node[] nodes = [.. items.Select(item => item.Node)];
        foreach (Node node in nodes)
            node.Link(this);

        List<Component> affected = SpareLists<Component>.Take();
        foreach (Node node in nodes)
            node.PropagateActivity(affected);

        SyncAll(affected);
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        Stacking.Change();
    }

    void Link(Node? newParent)
    {
        if (newParent is not null && newParent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot be placed below itself.");

        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
        Stacking.Change();
        MarkMoved();
    }

    // The flags of the whole tree settle before the first callback runs, so a callback may change the tree in any way.
    void UpdateActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        List<Component> affected = SpareLists<Component>.Take();
        PropagateActivity(affected);
        SyncAll(affected);
    }

    // A callback may switch other objects on or off, which borrows a list of its own.
    static void SyncAll(List<Component> affected)
    {
        foreach (Component component in affected)
            component.Sync();

        SpareLists<Component>.Give(affected);
    }

    bool ShouldBeActive => active && !IsDestroyed && parent is { IsActive: true };

    void PropagateActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        Stacking.Change();
        foreach (Component component in components)
        {
            if (!IsActive)
                component.StopRoutines();

            affected.Add(component);
        }

        foreach (Node child in children)
            child.PropagateActivity(affected);
    }
}
