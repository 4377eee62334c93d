using System.Numerics;

namespace PulseVolley.Platform.Scene;

/// <summary>
/// A scene object: a name, a tag, a parent, ordered children, an active flag, a local transform
/// (position, Euler rotation in degrees applied z, x, y, and scale) with derived world values, and
/// components. Create nodes through <see cref="World.CreateNode"/>.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private bool _activeSelf = true;

    internal Node(World world, string name)
    {
        World = world;
        Name = name;
    }

    /// <summary>The world this node lives in.</summary>
    public World World { get; }

    /// <summary>The node's name; paths are built from names.</summary>
    public string Name { get; set; }

    /// <summary>The collision tag ("player", "node", "walllose", "gold", ...); empty by default.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The parent node, or null for a root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The children in order.</summary>
    public ReadOnlyItems<Node> Children => new(_children);

    /// <summary>The components in the order they were added.</summary>
    public ReadOnlyItems<Component> Components => new(_components);

    /// <summary>Whether <see cref="World.Destroy"/> has removed this node.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Parent is null || Parent.ActiveInHierarchy) && !IsDestroyed;

    /// <summary>The node's place among its siblings.</summary>
    public int SiblingIndex => Parent is null ? World.RootIndex(this) : Parent._children.IndexOf(this);

    /// <summary>Slash-separated names from the root, e.g. "Canvas/Menu/Play".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Activates or deactivates the node, running enable/disable hooks down the tree.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            PropagateActive(isActive);
    }

    private void PropagateActive(bool active)
    {
        if (active)
        {
            for (var i = 0; i < _components.Count; i++)
                World.Activate(_components[i]);
        }
        else
        {
            for (var i = 0; i < _components.Count; i++)
                World.Deactivate(_components[i]);
        }
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child._activeSelf)
                child.PropagateActive(active);
        }
    }

    /// <summary>Adds a component; if the node is active in the hierarchy it wakes and enables at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException("A component can sit on one node only.");
        component.Node = this;
        _components.Add(component);
        if (ActiveInHierarchy)
            World.Activate(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t)
                return t;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this node or below, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this node and below, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t)
                into.Add(t);
        for (var i = 0; i < _children.Count; i++)
            _children[i].GetComponentsInChildren(into);
    }

    /// <summary>The child at a slash-separated relative path ("Panel/Close"), or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var c in node._children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Node GetChild(int index) => _children[index];

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null: a root). With
    /// <paramref name="keepWorld"/>, its world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (ReferenceEquals(parent, Parent))
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException("A node cannot be its own ancestor.");
        var worldPos = Position;
        var worldRot = Rotation;
        var lossy = LossyScale;
        var wasActive = ActiveInHierarchy;
        if (Parent is null) World.RemoveRoot(this); else Parent._children.Remove(this);
        Parent = parent;
        if (parent is null) World.AddRoot(this); else parent._children.Add(this);
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Safe(lossy.X, ps.X), Safe(lossy.Y, ps.Y), Safe(lossy.Z, ps.Z));
        }
        MarkDirty();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            PropagateActive(isActive);
    }

    /// <summary>Moves the node to <paramref name="index"/> among its siblings (draw order for the interface).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves the node to the end of its siblings, so it draws on top.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private static float Safe(float a, float b) => b == 0f ? a : a / b;

    internal void DetachForDestroy()
    {
        if (Parent is null) World.RemoveRoot(this); else Parent._children.Remove(this);
        Parent = null;
    }

    internal void CollectSubtree(List<Node> into)
    {
        into.Add(this);
        foreach (var c in _children)
            c.CollectSubtree(into);
    }

    /// <inheritdoc/>
    public override string ToString() => Path;
}
