using Tesvalk.Engine;

namespace Components;

public partial class ScrollList
{
    private bool _behind;
    private bool _behindForward;

    /// <summary>Views moved by the recycling passes so far (tests and benchmarks read it).</summary>
    internal long MovedViews { get; private set; }

    /// <summary>
    /// The scroll view's value-changed listener: recycles until the views cover the window again,
    /// then refreshes the scroll bar. A list whose rectangle or object is gone does nothing.
    /// </summary>
    public void ScrollCallback(Vector2 data)
    {
        if (IsDestroyed || rectTransform is not { } rt) return;
        RecycleUntilCovered(MovesForward(rt.anchoredPosition));
        UpdateScrollBar();
    }

    private void RecycleUntilCovered(bool forward)
    {
        var rt = rectTransform!;
        int budget = Math.Max(1, mViewCount);
        long before = MovedViews;
        _behind = false;
        bool keepStart;
        while (Pass(forward, out keepStart))
        {
            if (MovedViews - before < budget) continue;
            // More rows to go than views to move: the rest waits for the end of the frame, in the same direction.
            _behind = true;
            _behindForward = forward;
            break;
        }
        if (!keepStart) startPosition = rt.anchoredPosition;
    }

    /// <summary>
    /// One recycling pass: when the first row (column) has left the window at the start, it moves
    /// behind the last one and binds the next indices; when the last one has left it at the end, it
    /// moves before the first one. At most one row of views moves; returns whether one did.
    /// </summary>
    public bool UpdateChildren()
    {
        if (rectTransform is not { } rt) return false;
        var p = rt.anchoredPosition;
        bool moved = Pass(MovesForward(p), out bool keepStart);
        if (!keepStart) startPosition = p;
        return moved;
    }

    /// <summary>Forward is towards the end of the data: content moved up (vertical) or left (horizontal) since the last pass.</summary>
    private bool MovesForward(Vector2 p) => recyclesVertically ? p.y - startPosition.y > 0f : p.x - startPosition.x < 0f;

    private bool Pass(bool forward, out bool keepStart)
    {
        keepStart = false;
        var rt = rectTransform;
        if (rt is null || transform.childCount < mViewCount || mViewCount <= 0 || children.Count == 0)
        {
            keepStart = true;
            return false;
        }
        if (children[0].IsDestroyed)
        {
            keepStart = true;
            return false;
        }
        var view = scrollRect is { IsDestroyed: false } sv ? sv.rectTransform : null;
        if (view is null) return false;
        return Recycle(rt, view, forward);
    }

    /// <summary>
    /// The pass along the recycling axis. Lines progress down a vertical list (−y) and right along
    /// a horizontal one (+x); positions are compared as world coordinates times that direction, so
    /// "further along" is "greater" on both axes.
    /// </summary>
    private bool Recycle(RectTransform rt, RectTransform view, bool forward)
    {
        int cc = constraintCount, n = children.Count;
        int axis = recyclesVertically ? 1 : 0;
        float dir = axis == 1 ? -1f : 1f;
        float cell = cellSize[axis], sp = spacing[axis];
        float pivot = children[0].pivot[axis];
        // Share of a view between its pivot and its edge that leads (towards the end of the data) and the one that trails.
        float leading = dir > 0f ? 1f - pivot : pivot, trailing = 1f - leading;
        var viewRect = view.rect;
        var first = children[0].anchoredPosition;
        var last = children[n - 1].anchoredPosition;
        if (forward)
        {
            if (realIndex >= mItemCount - 1) return false;
            // The first line has wholly left the window at its start edge.
            var windowStart = new Vector2(viewRect.xMin, viewRect.yMax);
            var firstLead = first;
            firstLead[axis] += dir * cell * leading;
            if (dir * WorldAlong(view, windowStart, axis) < dir * WorldAlong(rt, firstLead, axis)) return false;
            for (int i = 0; i < cc && i < n; i++)
            {
                var v = children[i];
                v.SetAsLastSibling();
                var p = v.anchoredPosition;
                p[axis] = last[axis] + dir * (cell + sp);
                v.anchoredPosition = p;
                BindForward(v);
            }
            mContentSize[axis] += cell + sp;
        }
        else
        {
            if (n >= realIndex + 1) return false;
            // The last line has wholly left the window at its end edge (plus one spacing).
            var windowEnd = axis == 1 ? new Vector2(viewRect.xMin, viewRect.yMin - sp) : new Vector2(viewRect.xMax + sp, viewRect.yMax);
            var lastTrail = last;
            lastTrail[axis] -= dir * cell * trailing;
            if (dir * WorldAlong(view, windowEnd, axis) >= dir * WorldAlong(rt, lastTrail, axis)) return false;
            for (int i = 0; i < cc && i < n; i++)
            {
                var v = children[n - 1 - i];
                v.SetAsFirstSibling();
                var p = v.anchoredPosition;
                p[axis] = first[axis] - dir * (cell + sp);
                v.anchoredPosition = p;
                BindBackward(v, realIndex - n - i);
            }
            realIndex -= cc;
            mContentSize[axis] -= cell + sp;
        }
        ApplyContentSize();
        RefreshChildren();
        return true;
    }

    private static float WorldAlong(Transform space, Vector2 localPoint, int axis) => space.TransformPoint(localPoint.x, localPoint.y, 0f)[axis];

    private void BindForward(RectTransform v)
    {
        MovedViews++;
        realIndex++;
        if (realIndex > mItemCount - 1)
        {
            v.sceneObject.SetActive(false);
            return;
        }
        v.sceneObject.SetActive(true);
        UpdateChildren(realIndex, v);
    }

    private void BindBackward(RectTransform v, int index)
    {
        MovedViews++;
        v.sceneObject.SetActive(true);
        UpdateChildren(index, v);
    }

    /// <summary>Entry j becomes the child at sibling position j again, in place.</summary>
    private void RefreshChildren()
    {
        children.Clear();
        for (int j = 0; j < transform.childCount; j++)
            if (transform.GetChild(j) is RectTransform child) children.Add(child);
    }

    /// <summary>End of frame: a value change that left more rows to move than one set of views moves the rest now.</summary>
    private void CatchUp()
    {
        if (!_behind || IsDestroyed || rectTransform is null) return;
        RecycleUntilCovered(_behindForward);
        UpdateScrollBar();
    }
}
