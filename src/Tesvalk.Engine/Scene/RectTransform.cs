namespace Tesvalk.Engine;

/// <summary>
/// A transform with a rectangle laid out in its parent's rectangle. The anchors (normalised points of
/// the parent's rectangle) give a reference area; <see cref="sizeDelta"/> is how much bigger than that
/// area this rectangle is, <see cref="pivot"/> the normalised point of this rectangle that sits at
/// <see cref="anchoredPosition"/> from the pivot-weighted anchor point. The local position follows
/// from those and the parent's rectangle (a parent without a rectangle counts as an empty one at its
/// origin). Scripts on the object get <c>OnRectTransformDimensionsChange</c> when the rectangle changes.
/// </summary>
public sealed partial class RectTransform : Transform
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private Rect _lastRect;
    private bool _applying;

    internal RectTransform() => _lastRect = ComputeRect();

    /// <summary>Normalised position in the parent's rectangle of the lower left anchor.</summary>
    [Serialized]
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Apply();
        }
    }

    /// <summary>Normalised position in the parent's rectangle of the upper right anchor.</summary>
    [Serialized]
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Apply();
        }
    }

    /// <summary>Normalised point of this rectangle that the local position places and that it rotates about.</summary>
    [Serialized]
    public Vector2 pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Apply();
        }
    }

    /// <summary>Size of this rectangle minus the size of the area between the anchors.</summary>
    [Serialized]
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Apply();
        }
    }

    /// <summary>Position of the pivot relative to the pivot-weighted point between the anchors, in parent units.</summary>
    [Serialized]
    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            Apply();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition.x, _anchoredPosition.y, localPosition.z);
        set
        {
            _anchoredPosition = new Vector2(value.x, value.y);
            SetLocalPositionSilently(new Vector3(localPosition.x, localPosition.y, value.z));
            Apply();
        }
    }

    /// <summary>Offset of the lower left corner from the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => new(_anchoredPosition.x - _sizeDelta.x * _pivot.x, _anchoredPosition.y - _sizeDelta.y * _pivot.y);
        set
        {
            var current = offsetMin;
            float dx = value.x - current.x, dy = value.y - current.y;
            _sizeDelta = new Vector2(_sizeDelta.x - dx, _sizeDelta.y - dy);
            _anchoredPosition = new Vector2(_anchoredPosition.x + dx * (1f - _pivot.x), _anchoredPosition.y + dy * (1f - _pivot.y));
            Apply();
        }
    }

    /// <summary>Offset of the upper right corner from the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => new(_anchoredPosition.x + _sizeDelta.x * (1f - _pivot.x), _anchoredPosition.y + _sizeDelta.y * (1f - _pivot.y));
        set
        {
            var current = offsetMax;
            float dx = value.x - current.x, dy = value.y - current.y;
            _sizeDelta = new Vector2(_sizeDelta.x + dx, _sizeDelta.y + dy);
            _anchoredPosition = new Vector2(_anchoredPosition.x + dx * _pivot.x, _anchoredPosition.y + dy * _pivot.y);
            Apply();
        }
    }

    /// <summary>The rectangle in local space: its pivot is at the local origin.</summary>
    public Rect rect => ComputeRect();

    /// <summary>Fills <paramref name="fourCorners"/> with the local corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] fourCorners)
    {
        if (fourCorners is null || fourCorners.Length < 4) throw new ArgumentException("Calling GetLocalCorners with an array that is null or has fewer than 4 elements.", nameof(fourCorners));
        var r = ComputeRect();
        fourCorners[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCorners[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCorners[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCorners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Fills <paramref name="fourCorners"/> with the world corners in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        if (fourCorners is null || fourCorners.Length < 4) throw new ArgumentException("Calling GetWorldCorners with an array that is null or has fewer than 4 elements.", nameof(fourCorners));
        GetLocalCorners(fourCorners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) fourCorners[i] = m.MultiplyPoint3x4(fourCorners[i]);
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long along an axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        if (axis == Axis.Horizontal) _sizeDelta = new Vector2(size - parentSize.x * (_anchorMax.x - _anchorMin.x), _sizeDelta.y);
        else _sizeDelta = new Vector2(_sizeDelta.x, size - parentSize.y * (_anchorMax.y - _anchorMin.y));
        Apply();
    }

    /// <summary>Anchors the rectangle to one edge of the parent, <paramref name="inset"/> from it, <paramref name="size"/> long along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        float anchor = fromEnd ? 1f : 0f;
        float p = axis == 0 ? _pivot.x : _pivot.y;
        float position = fromEnd ? -inset - size * (1f - p) : inset + size * p;
        if (axis == 0)
        {
            _anchorMin = new Vector2(anchor, _anchorMin.y);
            _anchorMax = new Vector2(anchor, _anchorMax.y);
            _sizeDelta = new Vector2(size, _sizeDelta.y);
            _anchoredPosition = new Vector2(position, _anchoredPosition.y);
        }
        else
        {
            _anchorMin = new Vector2(_anchorMin.x, anchor);
            _anchorMax = new Vector2(_anchorMax.x, anchor);
            _sizeDelta = new Vector2(_sizeDelta.x, size);
            _anchoredPosition = new Vector2(_anchoredPosition.x, position);
        }
        Apply();
    }

    /// <summary>Recomputes the local position and rectangle now (they are always current; kept for callers that expect it).</summary>
    public void ForceUpdateRectTransforms() => Apply();

    private Rect ParentRect() => parent is RectTransform p ? p.ComputeRect() : Rect.zero;

    private Rect ComputeRect()
    {
        var size = SizeIn(ParentSize());
        return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
    }

    private Vector2 SizeIn(Vector2 parentSize) => new(
        parentSize.x * (_anchorMax.x - _anchorMin.x) + _sizeDelta.x,
        parentSize.y * (_anchorMax.y - _anchorMin.y) + _sizeDelta.y);

    // Main thread only, as the hierarchy is; made once so that no frame allocates it.
    private static readonly List<RectTransform> s_ancestors = new();

    /// <summary>
    /// The parent rectangle's size, which depends on its own parent's and so on up: worked out from
    /// the top down in a loop, since a recursion would cost a stack frame per level.
    /// </summary>
    private Vector2 ParentSize()
    {
        if (parent is not RectTransform p) return Vector2.zero;
        if (p.parent is not RectTransform) return p.SizeIn(Vector2.zero);
        var ancestors = s_ancestors;
        ancestors.Clear();
        for (RectTransform? a = p; a is not null; a = a.parent as RectTransform) ancestors.Add(a);
        var size = Vector2.zero;
        for (int i = ancestors.Count - 1; i >= 0; i--) size = ancestors[i].SizeIn(size);
        ancestors.Clear();
        return size;
    }

    /// <summary>The point in parent space from which <see cref="anchoredPosition"/> is measured.</summary>
    private Vector2 AnchorReference()
    {
        var pr = ParentRect();
        float ax = _anchorMin.x + (_anchorMax.x - _anchorMin.x) * _pivot.x;
        float ay = _anchorMin.y + (_anchorMax.y - _anchorMin.y) * _pivot.y;
        return new Vector2(pr.x + pr.width * ax, pr.y + pr.height * ay);
    }

    /// <summary>Places the transform from the layout values; tells scripts and child rectangles when the rectangle changed.</summary>
    private void Apply()
    {
        if (_applying) return;
        _applying = true;
        try
        {
            var reference = AnchorReference();
            var lp = localPosition;
            SetLocalPositionSilently(new Vector3(reference.x + _anchoredPosition.x, reference.y + _anchoredPosition.y, lp.z));
            var r = ComputeRect();
            if (r == _lastRect) return;
            _lastRect = r;
            if (IsAttached) sceneObject.SendToScripts(ScriptHooks.OnRectTransformDimensionsChange);
            foreach (var child in ChildList)
            {
                if (child is RectTransform rt) rt.Apply();
            }
        }
        finally
        {
            _applying = false;
        }
    }

    private protected override void LocalPositionChanged()
    {
        if (_applying) return;
        var reference = AnchorReference();
        var lp = localPosition;
        _anchoredPosition = new Vector2(lp.x - reference.x, lp.y - reference.y);
    }

    private protected override void OnParentChanged() => Apply();

    internal override void CopyPlacementFrom(Transform other)
    {
        base.CopyPlacementFrom(other);
        if (other is RectTransform r)
        {
            _anchorMin = r._anchorMin;
            _anchorMax = r._anchorMax;
            _pivot = r._pivot;
            _sizeDelta = r._sizeDelta;
            _anchoredPosition = r._anchoredPosition;
        }
        else
        {
            LocalPositionChanged();
        }
        Apply();
    }
}
