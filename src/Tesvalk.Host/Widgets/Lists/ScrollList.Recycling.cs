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
        Recycle(MovesForward(rt.anchoredPosition));
        UpdateScrollBar();
    }

    private void Recycle(bool forward)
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
        return recyclesVertically ? RecycleVertically(rt, view, forward) : RecycleHorizontally(rt, view, forward);
    }

    private bool RecycleVertically(RectTransform rt, RectTransform view, bool forward)
    {
        int cc = constraintCount, n = children.Count;
        var cell = cellSize;
        var sp = spacing;
        var viewRect = view.rect;
        var pivot = children[0].pivot;
        if (forward)
        {
            if (realIndex >= mItemCount - 1) return false;
            var first = children[0].anchoredPosition;
            var last = children[n - 1].anchoredPosition;
            float top = view.TransformPoint(viewRect.xMin, viewRect.yMax, 0f).y;
            float edge = rt.TransformPoint(first.x, first.y - cell.y * pivot.y, 0f).y;
            if (top > edge) return false;
            for (int i = 0; i < cc && i < n; i++)
            {
                var v = children[i];
                v.SetAsLastSibling();
                v.anchoredPosition = new Vector2(v.anchoredPosition.x, last.y - cell.y - sp.y);
                BindForward(v);
            }
            mContentSize.y += cell.y + sp.y;
        }
        else
        {
            if (n >= realIndex + 1) return false;
            var first = children[0].anchoredPosition;
            var last = children[n - 1].anchoredPosition;
            float bottom = view.TransformPoint(viewRect.xMin, viewRect.yMin - sp.y, 0f).y;
            float edge = rt.TransformPoint(last.x, last.y + cell.y * (1f - pivot.y), 0f).y;
            if (bottom <= edge) return false;
            for (int i = 0; i < cc && i < n; i++)
            {
                var v = children[n - 1 - i];
                v.SetAsFirstSibling();
                v.anchoredPosition = new Vector2(v.anchoredPosition.x, first.y + cell.y + sp.y);
                BindBackward(v, realIndex - n - i);
            }
            realIndex -= cc;
            mContentSize.y -= cell.y + sp.y;
        }
        ApplyContentSize();
        RefreshChildren();
        return true;
    }

    private bool RecycleHorizontally(RectTransform rt, RectTransform view, bool forward)
    {
        int cc = constraintCount, n = children.Count;
        var cell = cellSize;
        var sp = spacing;
        var viewRect = view.rect;
        var pivot = children[0].pivot;
        if (forward)
        {
            if (realIndex >= mItemCount - 1) return false;
            var first = children[0].anchoredPosition;
            var last = children[n - 1].anchoredPosition;
            float left = view.TransformPoint(viewRect.xMin, viewRect.yMax, 0f).x;
            float edge = rt.TransformPoint(first.x + cell.x * (1f - pivot.x), first.y, 0f).x;
            if (left < edge) return false;
            for (int i = 0; i < cc && i < n; i++)
            {
                var v = children[i];
                v.SetAsLastSibling();
                v.anchoredPosition = new Vector2(last.x + cell.x + sp.x, v.anchoredPosition.y);
                BindForward(v);
            }
            mContentSize.x += cell.x + sp.x;
        }
        else
        {
            if (n >= realIndex + 1) return false;
            var first = children[0].anchoredPosition;
            var last = children[n - 1].anchoredPosition;
            float right = view.TransformPoint(viewRect.xMax + sp.x, viewRect.yMax, 0f).x;
            float edge = rt.TransformPoint(last.x - cell.x * pivot.x, last.y, 0f).x;
            if (right > edge) return false;
            for (int i = 0; i < cc && i < n; i++)
            {
                var v = children[n - 1 - i];
                v.SetAsFirstSibling();
                v.anchoredPosition = new Vector2(first.x - cell.x - sp.x, v.anchoredPosition.y);
                BindBackward(v, realIndex - n - i);
            }
            realIndex -= cc;
            mContentSize.x -= cell.x + sp.x;
        }
        ApplyContentSize();
        RefreshChildren();
        return true;
    }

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
        Recycle(_behindForward);
        UpdateScrollBar();
    }
}
