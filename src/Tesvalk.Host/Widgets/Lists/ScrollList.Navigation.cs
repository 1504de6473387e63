using System.Collections;
using Assets.Scripts.Components;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Tesvalk.Lua;

namespace Components;

/// <summary>Navigation to an index, the one selection that follows the data index, and the display-only scroll bar.</summary>
public partial class ScrollList
{
    /// <summary>The selected data index, -1 for none; a change marks the view bound to it and raises <see cref="OnChange"/>.</summary>
    public int SelectedIndex
    {
        get => mSelectedIndex;
        set
        {
            if (value == mSelectedIndex) return;
            if (value < -1 || (m_DataProvider is not null && value >= mItemCount))
            {
                ListErrors.Refuse(this, null, $"SelectedIndex {value} is out of range: expected -1 (none) or 0 to {mItemCount - 1}.");
                return;
            }
            // Every view still marked is cleared, not only the last one marked: recycling may have
            // bound the selected index to another view since.
            if (lastItem is { IsDestroyed: false } last) last.IsSelected = false;
            foreach (var child in children)
                if (!child.IsDestroyed && child.sceneObject.GetComponent<ScrollListItem>() is { IsSelected: true } marked && marked.Index != value)
                    marked.IsSelected = false;
            mSelectedIndex = value;
            lastItem = GetScrollItemByIndex(value);
            if (lastItem is not null) lastItem.IsSelected = true;
            OnChange.Invoke(value);
        }
    }

    /// <summary>The selected data value (nil for none); writing selects the first element equal to it, or none.</summary>
    public object? SelectedItem
    {
        get => mSelectedIndex >= 0 && m_DataProvider is { } data && mSelectedIndex < data.Count ? data[mSelectedIndex] : null;
        set => SelectedIndex = IndexOfData(value);
    }

    private int IndexOfData(object? value)
    {
        if (m_DataProvider is not { } data) return -1;
        for (int i = 0; i < data.Count; i++)
        {
            var element = data[i];
            if (element is LuaTable table ? table.SameTable(value as LuaTable) : Equals(element, value)) return i;
            // Lua integers arrive as 64-bit values; a host list may hold 32-bit ones.
            if (element is int n && value is long l && n == l) return i;
        }
        return -1;
    }

    /// <summary>The callback every item gets in <see cref="ScrollListItem.Initialize"/>: a tap selects its index.</summary>
    protected void ItemSelectCallback(int index) => SelectedIndex = index;

    /// <summary>The active item now bound to <paramref name="index"/>, or null.</summary>
    public ScrollListItem? GetScrollItemByIndex(int index)
    {
        foreach (var child in children)
        {
            if (child.IsDestroyed || !child.sceneObject.activeSelf) continue;
            if (child.sceneObject.GetComponent<ScrollListItem>() is { } item && item.Index == index) return item;
        }
        return null;
    }

    /// <summary>Selects <paramref name="index"/> now, or once the list has finished initialising.</summary>
    public void SetSelectIndex(int index)
    {
        if (!hasInit && mItemCount > 0)
        {
            isNeedSelect = true;
            needSelectIndex = index;
            return;
        }
        SelectedIndex = index;
        if (sceneObject.activeInHierarchy) StartRoutine(ResetSelectIndex(index));
    }

    private IEnumerator ResetSelectIndex(int index)
    {
        for (int i = 0; i < 3; i++) yield return s_endOfFrame;
        if (index != needSelectIndex) yield break;
        needSelectIndex = -1;
        isNeedSelect = false;
    }

    /// <summary>
    /// Scrolls so that the row of <paramref name="index"/> reaches the start of the window, or as
    /// far as the list can scroll; before the list has finished initialising the request waits for it.
    /// </summary>
    public void StartGoToIndex(int index)
    {
        if (!hasInit && mItemCount >= 1)
        {
            isNeedGoto = true;
            gotoIndex = index;
            return;
        }
        if (index < 0 || (mItemCount > 0 && index >= mItemCount))
        {
            int clamped = Math.Clamp(index, 0, Math.Max(0, mItemCount - 1));
            ListErrors.Refuse(this, null, $"StartGoToIndex({index}) is out of range: expected 0 to {mItemCount - 1}; going to {clamped}.");
            index = clamped;
        }
        if (sceneObject.activeInHierarchy) StartRoutine(ResetGoToIndex(gotoIndex));
        if (scrollRect is not { IsDestroyed: false } view || view.rectTransform is not { } viewRect || rectTransform is not { } rt) return;
        int cc = Math.Max(1, constraintCount);
        float row = MathF.Floor((float)index / cc);
        float target, window;
        if (view.vertical)
        {
            target = row * (cellSize.y + spacing.y);
            window = viewRect.rect.height;
        }
        else if (view.horizontal)
        {
            target = row * (cellSize.x + spacing.x);
            window = viewRect.rect.width;
        }
        else
        {
            target = 0f;
            window = 1f;
        }
        target = MathF.Min(target, maxCanMoveSize);
        if (target <= 0f) return;
        if (JumpTo(rt, view, target)) return;
        if (target > window && window > 0f)
        {
            float step = window * 0.1f;
            for (float d = 0f; d < target;)
            {
                d = MathF.Min(d + step, target);
                PlaceAt(rt, view, d);
                ScrollCallback(Vector2.zero);
            }
        }
        else
        {
            PlaceAt(rt, view, target);
            ScrollCallback(Vector2.zero);
        }
    }

    /// <summary>
    /// A target farther away than one set of views: rather than stepping there (which moves and
    /// binds every row on the way, all in one frame), the views are laid out afresh around the
    /// target, as the rest layout shifted by whole rows, and each is bound once.
    /// </summary>
    private bool JumpTo(RectTransform rt, ScrollView view, float d)
    {
        int cc = Math.Max(1, constraintCount), n = children.Count;
        bool vertical = view.vertical;
        float pitch = vertical ? cellSize.y + spacing.y : cellSize.x + spacing.x;
        if (n == 0 || n != childsRest.Count || pitch <= 0f) return false;
        int lines = n / cc;
        int currentLine = Math.Max(0, (realIndex - n + 1) / cc);
        int line = (int)MathF.Floor(d / pitch);
        if (Math.Abs(line - currentLine) <= lines) return false;
        for (int j = 0; j < n; j++)
        {
            var (v, rest, sibling) = childsRest[j];
            if (v.IsDestroyed) return false;
            v.SetSiblingIndex(sibling);
        }
        realIndex = line * cc - 1;
        for (int j = 0; j < n; j++)
        {
            var (v, rest, _) = childsRest[j];
            v.anchoredPosition = vertical ? new Vector2(rest.x, rest.y - line * pitch) : new Vector2(rest.x + line * pitch, rest.y);
            BindForward(v);
        }
        ResizeList();
        if (vertical) mContentSize.y += line * pitch;
        else mContentSize.x += line * pitch;
        ApplyContentSize();
        RefreshChildren();
        PlaceAt(rt, view, d);
        startPosition = rt.anchoredPosition;
        UpdateScrollBar();
        return true;
    }

    /// <summary>Puts the list at distance <paramref name="d"/> from the rest position recorded at initialisation.</summary>
    private void PlaceAt(RectTransform rt, ScrollView view, float d)
    {
        var p = rt.anchoredPosition;
        rt.anchoredPosition = view.vertical ? new Vector2(p.x, gridLayoutPos.y + d) : new Vector2(gridLayoutPos.x - d, p.y);
    }

    private IEnumerator ResetGoToIndex(int index)
    {
        for (int i = 0; i < 3; i++) yield return s_endOfFrame;
        if (index != gotoIndex) yield break;
        gotoIndex = -1;
        isNeedGoto = false;
    }

    /// <summary>Works out the scrollable distance over the whole data list and sets the bar up as display only.</summary>
    protected void InitScrollBar()
    {
        int cc = Math.Max(1, constraintCount);
        float rows = MathF.Ceiling((float)mItemCount / cc);
        if (scrollRect is { IsDestroyed: false } view && view.rectTransform is { } viewRect)
        {
            float window = 1f;
            if (view.vertical)
            {
                window = viewRect.rect.height;
                maxCanMoveSize = rows * cellSize.y + (rows - 1) * spacing.y - window;
            }
            else if (view.horizontal)
            {
                window = viewRect.rect.width;
                maxCanMoveSize = rows * cellSize.x + (rows - 1) * spacing.x - window;
            }
            if (maxCanMoveSize < 0f) maxCanMoveSize = 0f;
            if (scrollbar is { IsDestroyed: false } bar)
            {
                bar.size = maxCanMoveSize > 0f ? window / (window + maxCanMoveSize) : 1f;
                foreach (var graphic in bar.sceneObject.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
            }
        }
        else if (maxCanMoveSize < 0f)
        {
            maxCanMoveSize = 0f;
        }
        UpdateScrollBar();
    }

    /// <summary>Shows the scrolled distance over the whole data list on the bar: 0 at the start, 1 at the end.</summary>
    protected void UpdateScrollBar()
    {
        if (scrollbar is not { IsDestroyed: false } bar) return;
        startScrollDrag = true;
        if (maxCanMoveSize <= 0f)
        {
            bar.SetValueWithoutNotify(0f);
            return;
        }
        if (scrollRect is not { IsDestroyed: false } view || rectTransform is not { } rt) return;
        float value;
        if (view.vertical) value = (rt.anchoredPosition.y - gridLayoutPos.y) / maxCanMoveSize;
        else if (view.horizontal) value = MathF.Abs(rt.anchoredPosition.x - gridLayoutPos.x) / maxCanMoveSize;
        else return;
        bar.SetValueWithoutNotify(value);
    }

    /// <summary>
    /// After all other work of every frame: the bar is shown while its value changes and hidden in
    /// the first frame it does not; a value change that left rows to move is caught up first.
    /// </summary>
    private IEnumerator TrackScrollBar()
    {
        while (true)
        {
            yield return s_endOfFrame;
            CatchUp();
            if (!startScrollDrag || scrollbar is not { IsDestroyed: false } bar) continue;
            float value = bar.value;
            if (value == scrollbarValue)
            {
                startScrollDrag = false;
                bar.sceneObject.SetActive(false);
            }
            else
            {
                bar.sceneObject.SetActive(true);
            }
            scrollbarValue = value;
        }
    }
}
