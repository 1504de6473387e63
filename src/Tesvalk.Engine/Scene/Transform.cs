namespace Tesvalk.Engine;

/// <summary>
/// Placement of a scene object and its place in the hierarchy: parent and children in sibling order.
/// Every scene object has exactly one; it can't be removed.
/// </summary>
public partial class Transform : Component, IEnumerable<Transform>
{
    private Transform? _parent;
    private List<Transform> _children = new();

    internal Transform() => InitPlacement();

    /// <summary>
    /// Levels a hierarchy may have, its root included. The engine's walks of the hierarchy
    /// (canvas collection, world matrices, cloning, destruction, layout) recurse once per level;
    /// refusing deeper hierarchies where they are made, in <see cref="SetParent(Transform?, bool)"/>,
    /// keeps those walks from exhausting the stack in the middle of a frame.
    /// </summary>
    public const int MaxDepth = 512;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (itself for a root).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{name}' has {_children.Count} children");
        return _children[index];
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: a root of its scene), as the last
    /// child. With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept
    /// (as far as a scale can be kept under a rotated parent); otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent) return;
        if (newParent is not null)
        {
            if (newParent == this || newParent.IsChildOf(this))
                throw new InvalidOperationException($"Can't make '{newParent.name}' the parent of '{name}': it is '{name}' itself or one of its descendants.");
            if (newParent.IsDestroyed) throw new InvalidOperationException($"Can't parent '{name}' to the destroyed '{newParent.name}'.");
            int levels = newParent.Level() + Height(MaxDepth - newParent.Level() + 1);
            if (levels > MaxDepth)
                throw new InvalidOperationException(
                    $"Can't parent '{name}' to '{newParent.name}': the hierarchy would be deeper than {MaxDepth} levels, the most the engine allows.");
        }
        var owner = sceneObject;
        var world = worldPositionStays ? CaptureWorld() : default;
        var oldParent = _parent;
        var formerScene = owner.scene;

        if (oldParent is not null) oldParent.WritableChildren().Remove(this);
        else owner.RootScene?.RemoveRoot(this.sceneObject);
        owner.RootScene = null;

        _parent = newParent;
        if (newParent is not null) newParent.WritableChildren().Add(this);
        else
        {
            owner.RootScene = formerScene;
            formerScene?.AddRoot(owner);
        }

        if (worldPositionStays) RestoreWorld(world);
        else MarkDirty();

        oldParent?.sceneObject.SendToScripts(ScriptHooks.OnTransformChildrenChanged);
        owner.RefreshActive();
        OnParentChanged();
        owner.SendToScripts(ScriptHooks.OnTransformParentChanged);
        newParent?.sceneObject.SendToScripts(ScriptHooks.OnTransformChildrenChanged);
    }

    /// <summary>Called after the parent changed, before scripts hear of it (rectangle transforms recompute).</summary>
    private protected virtual void OnParentChanged() { }

    /// <summary>Removes this transform from its parent without any placement change or notification to itself (destruction).</summary>
    internal void DetachFromParent()
    {
        if (_parent is null) return;
        var p = _parent;
        p.WritableChildren().Remove(this);
        _parent = null;
        p.sceneObject.SendToScripts(ScriptHooks.OnTransformChildrenChanged);
    }

    /// <summary>Levels from the root down to this transform, both included (1 for a root).</summary>
    private int Level()
    {
        int n = 1;
        for (var t = _parent; t is not null; t = t._parent) n++;
        return n;
    }

    // Main thread only, as the hierarchy is; made once so that no call allocates it.
    private static readonly Stack<(Transform Node, int Level)> s_heightWalk = new();

    /// <summary>Levels of this transform's subtree, itself included; counting stops past <paramref name="cap"/>.</summary>
    private int Height(int cap)
    {
        if (_children.Count == 0) return 1;
        int height = 1;
        var pending = s_heightWalk;
        pending.Clear();
        pending.Push((this, 1));
        while (pending.Count > 0)
        {
            var (node, level) = pending.Pop();
            if (level > height)
            {
                height = level;
                if (height > cap) break;
            }
            foreach (var c in node._children) pending.Push((c, level + 1));
        }
        pending.Clear();
        return height;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == ancestor) return true;
        }
        return false;
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        return sceneObject.RootScene?.IndexOfRoot(sceneObject) ?? 0;
    }

    /// <summary>Moves this transform among its siblings; the index is clamped to the sibling range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            sceneObject.RootScene?.MoveRoot(sceneObject, index);
            return;
        }
        int current = _parent._children.IndexOf(this);
        index = Math.Clamp(index, 0, _parent._children.Count - 1);
        if (index == current) return;
        var siblings = _parent.WritableChildren();
        siblings.RemoveAt(current);
        siblings.Insert(index, this);
        _parent.sceneObject.SendToScripts(ScriptHooks.OnTransformChildrenChanged);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a relative path of child names ("Panel/Button"); the first match at each step.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                t = t._parent;
                if (t is null) return null;
                continue;
            }
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (c.name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The path of names from <paramref name="ancestor"/> (exclusive) down to this transform.</summary>
    public string GetPath(Transform? ancestor = null)
    {
        var parts = new List<string>();
        for (var t = this; t is not null && t != ancestor; t = t._parent) parts.Add(t.name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>Unparents every child, keeping their world placement.</summary>
    public void DetachChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null, true);
    }

    internal void CopyChildrenTo(List<Transform> into) => into.AddRange(_children);

    internal List<Transform> ChildList => _children;

    /// <summary>Takes the place of <paramref name="old"/> in the hierarchy (a plain transform replaced by a rectangle one).</summary>
    internal void TakeOver(Transform old)
    {
        _parent = old._parent;
        if (_parent is not null) _parent.WritableChildren()[_parent._children.IndexOf(old)] = this;
        foreach (var c in old._children)
        {
            c._parent = this;
            WritableChildren().Add(c);
        }
        old.WritableChildren().Clear();
        old._parent = null;
        CopyPlacementFrom(old);
    }
}
