using System.Collections;
using Assets.Scripts.Components;
using Components.Driver;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Tesvalk.Lua;

namespace Components;

/// <summary>
/// Shows a data list of any length inside the engine's scroll view with a small, fixed set of item
/// views: one more row (column) of views than fit in the window. The grid layout group on the list
/// places the views once; their rest positions are recorded and from then on whole rows are moved
/// by hand: a row that scrolls out at one end moves to the other end and is bound to the next data
/// index. Every item view carries a <see cref="ScrollListItem"/>; a script bound to the list may take
/// over the binding through its "UpdateChildren(self, index, trans)" function.
/// </summary>
/// <remarks>
/// Expected scene: the list's object carries the list, its rectangle (the scrolled content), a grid
/// layout group, a toggle group and a <see cref="ScrollListDriver"/>; its parent carries the scroll
/// view (whose rectangle is the visible window); a display-only scroll bar may sit anywhere under
/// that parent. Orientation comes from the grid: a fixed column count recycles vertically (start
/// axis horizontal), anything else horizontally (start axis vertical); the scroll view's flags
/// choose the axis of navigation and of the scroll bar.
/// <para>Choices made where the behaviour is open:</para>
/// <list type="bullet">
/// <item>Edges are edges: the window's are taken from the scroll view's rectangle and a row's from
/// its views' rectangles, so either pivot may be anywhere (with top-left pivots these are the
/// views' anchored positions and the scroll view's origin).</item>
/// <item>One value-changed listener per list, removed when the list is destroyed; a destroyed
/// list never recycles.</item>
/// <item>A value change runs passes until the views cover the window again (each pass still moves
/// one row), at most one full set of views per change; what is left over is caught up at the end of
/// the frame. A fast fling therefore never leaves blank rows behind.</item>
/// <item>The visible count given by the scene or by <see cref="ViewRowOrCol"/> is remembered: a
/// short data list lowers it to the item count − 1, a longer one later restores it (up to
/// <see cref="DefaultViewRowOrCol"/> when that is larger).</item>
/// <item>The toggle group only routes taps: switching off is allowed, the list keeps the one
/// selection itself, and only the view bound to the selected index shows it.</item>
/// <item><see cref="RefreshByNewData"/> binds each view to the data index it shows now, also while
/// scrolled.</item>
/// <item>A template stored with the scene (no views made yet) gets its views from the first data list.</item>
/// </list>
/// Bad input (a visible count below 0 or beyond <see cref="MaxViewCount"/> views, a data list set to
/// nil, an index out of range, a failing script function) writes one error line naming the list and
/// the item; the rest of the list and the frame go on.
/// </remarks>
public partial class ScrollList : UIComponent, ILuaComponent
{
    public delegate void LuaUpdateChildrenDelegate(LuaTable self, int index, RectTransform trans);

    /// <summary>The selection event: raised with the new selected index.</summary>
    public class OnListChangeEvent : UIEvent<int>
    {
    }

    /// <summary>The most item views a list makes (constraint count × (visible rows + 1)).</summary>
    public const int MaxViewCount = 2048;

    private const string InitRoutine = "InitChildren";
    private const string TrackRoutine = "TrackScrollBar";

    private static readonly WaitForEndOfFrame s_endOfFrame = new();

    public LuaTable? luaScriptObj { get; set; }

    /// <summary>Script name set in the scene; empty means no script.</summary>
    public string luaScriptName = "";

    public EngineObject? csCompObj { get; set; }

    protected LuaUpdateChildrenDelegate? m_luaUpdateChildren;

    [Serialized] protected int mViewRowOrCol = 2;
    protected int mViewCount;
    [Serialized] protected int mDefaultViewRowOrCol = -1;

    /// <summary>Number of data items.</summary>
    public int mItemCount = 10;

    protected GridLayoutGroup? gridLayoutGroup;
    protected ScrollView? scrollRect;
    protected ScrollListDriver? transformDriver;
    protected bool hasInit;
    protected readonly List<RectTransform> children = new();
    protected Scrollbar? scrollbar;
    protected Vector2 startPosition;
    protected int realIndex = -1;
    protected int mSelectedIndex = -1;
    protected List<object?>? m_DataProvider;
    protected Vector2 gridLayoutSize;
    protected Vector2 gridLayoutPos;
    protected Vector2 mContentSize;
    protected Vector2 mScrollSize;
    protected ToggleGroup? itemGroup;

    /// <summary>Rest layout of the item views, in the order recorded (ascending sibling index).</summary>
    protected readonly List<(RectTransform View, Vector2 AnchoredPosition, int SiblingIndex)> childsRest = new();

    /// <summary>The selection event.</summary>
    public OnListChangeEvent OnChange { get; } = new();

    protected float maxCanMoveSize;
    protected bool startScrollDrag;
    protected float scrollbarValue;
    protected int gotoIndex = -1;
    protected bool isNeedGoto;
    [Serialized] protected SceneObject? mItemRender;
    protected ScrollListItem? lastItem;
    protected bool isNeedSelect;
    protected int needSelectIndex = -1;

    private int _configuredViewRowOrCol;
    private Action<Vector2>? _scrollListener;
    private ScrollView? _listeningTo;

    public string scriptName => luaScriptName;

    public bool IsKindOf(LuaTable self, string className) =>
        (CSLuaBridge.IsKindOf ?? throw new InvalidOperationException("The bootstrap defines no CSCallLua_IsKindOf."))(self, className);

    /// <summary>The item template; writing it rebuilds the item views.</summary>
    public SceneObject? ItemRender
    {
        get => mItemRender is { IsDestroyed: false } t ? t : null;
        set
        {
            mItemRender = value;
            CreateChildren();
        }
    }

    /// <summary>Visible rows (vertical list) or columns (horizontal list); writing it rebuilds the item views.</summary>
    public int ViewRowOrCol
    {
        get => mViewRowOrCol;
        set
        {
            if (!CheckViewRowOrCol(value)) return;
            mViewRowOrCol = value;
            _configuredViewRowOrCol = value;
            CreateChildren();
        }
    }

    /// <summary>A visible count that a longer data list brings the list back up to; -1 (the default) for none.</summary>
    public int DefaultViewRowOrCol
    {
        get => mDefaultViewRowOrCol;
        set
        {
            if (value == -1 || CheckViewRowOrCol(value, nameof(DefaultViewRowOrCol))) mDefaultViewRowOrCol = value;
        }
    }

    public int ItemCount
    {
        get => mItemCount;
        set => mItemCount = value;
    }

    /// <summary>Content size that the driver gives the list's rectangle.</summary>
    public Vector2 ContentSize => mContentSize;

    /// <summary>Size of the visible window.</summary>
    public Vector2 ScrollSize => mScrollSize;

    /// <summary>
    /// The data; writing binds a new list (a Lua sequence converts element by element, its values
    /// reaching the items' <see cref="ScrollListItem.Data"/> as the Lua values they were) and starts
    /// the initialisation again. Nil is refused with an error line.
    /// </summary>
    public List<object?>? DataProvider
    {
        get => m_DataProvider;
        set
        {
            if (value is null)
            {
                ListErrors.Refuse(this, null, $"DataProvider can't be set to nil; the list keeps its {mItemCount} items (an empty table clears it).");
                return;
            }
            m_DataProvider = value;
            mItemCount = value.Count;
            int natural = Math.Max(_configuredViewRowOrCol, mDefaultViewRowOrCol);
            int wanted = mItemCount <= natural ? mItemCount - 1 : natural;
            // A template stored with the scene has no views yet: the first data list makes them.
            bool missingViews = ItemRender is not null && transform.childCount != constraintCount * (wanted + 1);
            if (wanted != mViewRowOrCol || missingViews)
            {
                mViewRowOrCol = wanted;
                CreateChildren();
            }
            StartDoInitChildren();
        }
    }

    private int constraintCount => gridLayoutGroup is { IsDestroyed: false } g ? g.constraintCount : 1;

    private Vector2 cellSize => gridLayoutGroup is { IsDestroyed: false } g ? g.cellSize : Vector2.zero;

    private Vector2 spacing => gridLayoutGroup is { IsDestroyed: false } g ? g.spacing : Vector2.zero;

    private bool recyclesVertically => gridLayoutGroup is { constraint: GridLayoutGroup.Constraint.FixedColumnCount };

    private bool startAxisVertical => gridLayoutGroup is { startAxis: GridLayoutGroup.Axis.Vertical };

    /// <summary>Creation hook: binds the list's script and fetches its parts.</summary>
    protected override void Awake()
    {
        base.Awake();
        gridLayoutGroup = sceneObject.GetComponent<GridLayoutGroup>();
        if (!CheckViewRowOrCol(mViewRowOrCol)) mViewRowOrCol = Math.Clamp(mViewRowOrCol, 0, MaxViewCount / Math.Max(1, constraintCount) - 1);
        if (mDefaultViewRowOrCol != -1 && !CheckViewRowOrCol(mDefaultViewRowOrCol, nameof(DefaultViewRowOrCol))) mDefaultViewRowOrCol = -1;
        _configuredViewRowOrCol = mViewRowOrCol;
        itemGroup = sceneObject.GetComponent<ToggleGroup>();
        if (itemGroup is not null) itemGroup.allowSwitchOff = true;
        transformDriver = sceneObject.GetComponent<ScrollListDriver>();
        if (transform.parent is { } parent)
        {
            scrollRect = parent.sceneObject.GetComponent<ScrollView>();
            scrollbar = parent.sceneObject.GetComponentInChildren<Scrollbar>(false);
        }
        if (!Application.isPlaying) ResizeList();
        BindScript();
    }

    private void BindScript()
    {
        if (string.IsNullOrEmpty(luaScriptName)) return;
        csCompObj = this;
        var factory = CSLuaBridge.NewLuaComponent;
        if (factory is null)
        {
            ListErrors.Refuse(this, null, $"the script {luaScriptName} can't be bound: "
                + (CSLuaBridge.InitFailure is { } failure ? "the Lua environment failed to start: " + failure.Message : "the bootstrap defines no CSCallLua_NewLuaComponent."));
            return;
        }
        try
        {
            luaScriptObj = factory(luaScriptName, this);
            m_luaUpdateChildren = luaScriptObj?.Get<LuaUpdateChildrenDelegate>("UpdateChildren");
        }
        catch (LuaScriptException e)
        {
            ListErrors.Report(this, null, $"binding the script {luaScriptName}", e);
        }
    }

    protected override void OnEnable() => StartRoutine(TrackRoutine, TrackScrollBar());

    protected override void OnDisable() => StopRoutine(TrackRoutine);

    protected override void OnDestroy()
    {
        StopListening();
        OnChange.RemoveAllListeners();
        CSLuaBridge.Release(m_luaUpdateChildren);
        m_luaUpdateChildren = null;
        luaScriptObj?.Release();
        luaScriptObj = null;
    }

    private bool CheckViewRowOrCol(int value, string member = nameof(ViewRowOrCol))
    {
        int cc = Math.Max(1, constraintCount);
        if (value >= 0 && (long)cc * (value + 1) <= MaxViewCount) return true;
        ListErrors.Refuse(this, null, $"{member} {value} is out of range: expected 0 to {MaxViewCount / cc - 1} ({cc} item views per row, at most {MaxViewCount} views).");
        return false;
    }

    /// <summary>Starts the initialisation routine (a running one starts over).</summary>
    public void StartDoInitChildren()
    {
        if (IsDestroyed || !sceneObject.activeInHierarchy) return;
        StopRoutine(InitRoutine);
        StartRoutine(InitRoutine, InitChildren());
    }

    /// <summary>Visible window and content size from the grid's cell, spacing and constraint; the driver applies the content size.</summary>
    public void ResizeList()
    {
        int cc = constraintCount;
        mViewCount = cc * (mViewRowOrCol + 1);
        var cell = cellSize;
        var sp = spacing;
        float cw = cell.x + sp.x, ch = cell.y + sp.y;
        int r = mViewRowOrCol;
        mScrollSize = startAxisVertical ? new Vector2(cw * r, ch * cc) : new Vector2(cw * cc, ch * r);
        int k = mViewCount / Math.Max(1, cc);
        mContentSize = startAxisVertical ? new Vector2(cw * k, ch * cc) : new Vector2(cw * cc, ch * k);
        ApplyContentSize();
    }

    private void ApplyContentSize()
    {
        if (transformDriver is { IsDestroyed: false } d) d.OnChange();
    }

    /// <summary>Destroys the item views and makes a fresh set from the item template.</summary>
    public void CreateChildren()
    {
        for (int i = transform.childCount - 1; i >= 0; i--) DestroyImmediate(transform.GetChild(i).sceneObject);
        children.Clear();
        childsRest.Clear();
        realIndex = -1;
        lastItem = null;
        if (ItemRender is not { } template) return;
        gridLayoutGroup = sceneObject.GetComponent<GridLayoutGroup>();
        if (gridLayoutGroup is not null) gridLayoutGroup.enabled = true;
        mViewCount = constraintCount * (mViewRowOrCol + 1);
        for (int i = 0; i < mViewCount; i++)
        {
            var view = Instantiate(template, transform, false);
            if (i == 0 && view.transform is RectTransform first && gridLayoutGroup is not null) gridLayoutGroup.cellSize = first.rect.size;
            if (view.GetComponent<ScrollListItem>() is null)
            {
                EngineLog.LogError($"Error ScrollList:Item must has SelectableItem Component! List '{sceneObject.name}', template '{template.name}'.", this);
                mItemRender = null;
                CreateChildren();
                if (!view.IsDestroyed) DestroyImmediate(view);
                return;
            }
            view.name = sceneObject.name + "_Item" + i;
            view.transform.localScale = Vector3.one;
            view.transform.localPosition = Vector3.zero;
        }
        hasInit = false;
        ResizeList();
    }

    /// <summary>
    /// The initialisation routine: lets the enabled grid place the views (shrunk to 1% for that
    /// frame), records their rest positions, wires the items to the list, then binds them.
    /// </summary>
    private IEnumerator InitChildren()
    {
        for (int i = transform.childCount - 1; i >= 0; i--) transform.GetChild(i).localScale = new Vector3(0.01f, 0.01f, 0.01f);
        yield return s_endOfFrame;
        for (int i = transform.childCount - 1; i >= 0; i--) transform.GetChild(i).localScale = Vector3.one;
        if (!hasInit)
        {
            if (gridLayoutGroup is { IsDestroyed: false } grid) grid.enabled = false;
            var rt = rectTransform!;
            gridLayoutPos = rt.anchoredPosition;
            gridLayoutSize = rt.sizeDelta;
            mViewCount = constraintCount * (mViewRowOrCol + 1);
            childsRest.Clear();
            Listen();
            for (int i = 0; i < transform.childCount; i++)
            {
                if (transform.GetChild(i) is not RectTransform child) continue;
                child.sceneObject.GetComponent<ScrollListItem>()?.Initialize(itemGroup, ItemSelectCallback);
                childsRest.Add((child, child.anchoredPosition, child.GetSiblingIndex()));
            }
            hasInit = true;
        }
        ResetAll();
        InitScrollBar();
        if (isNeedGoto) StartGoToIndex(gotoIndex);
        if (isNeedSelect) SetSelectIndex(needSelectIndex);
    }

    private void Listen()
    {
        if (scrollRect is not { IsDestroyed: false } view || ReferenceEquals(view, _listeningTo)) return;
        StopListening();
        _scrollListener ??= ScrollCallback;
        view.onValueChanged.AddListener(_scrollListener);
        _listeningTo = view;
    }

    private void StopListening()
    {
        if (_listeningTo is { } view && _scrollListener is not null) view.onValueChanged.RemoveListener(_scrollListener);
        _listeningTo = null;
    }

    /// <summary>Returns every item view to its rest layout and binds them to indices 0, 1, 2 ...</summary>
    public void ResetAll()
    {
        realIndex = -1;
        children.Clear();
        foreach (var (view, _, sibling) in childsRest)
            if (!view.IsDestroyed) view.SetSiblingIndex(sibling);
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is not RectTransform child) continue;
            child.sceneObject.SetActive(i < mItemCount);
            if (RestPosition(child) is { } rest) child.anchoredPosition = rest;
            children.Add(child);
            UpdateChildren(i, child);
        }
        var rt = rectTransform!;
        rt.anchoredPosition = gridLayoutPos;
        rt.sizeDelta = gridLayoutSize;
        startPosition = rt.anchoredPosition;
        realIndex = children.Count - 1;
        scrollRect?.StopMovement();
        ResizeList();
    }

    private Vector2? RestPosition(RectTransform view)
    {
        foreach (var (v, position, _) in childsRest)
            if (ReferenceEquals(v, view)) return position;
        return null;
    }

    /// <summary>Binds every item view again to the data index it shows (after the script changed the data in place).</summary>
    public void RefreshByNewData()
    {
        int first = realIndex - children.Count + 1;
        if (children.Count == 0 || first < 0) first = 0;
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is not RectTransform child) continue;
            int index = first + i;
            if (hasInit) child.sceneObject.SetActive(index < mItemCount);
            UpdateChildren(index, child);
        }
    }

    /// <summary>Copies the elements of <paramref name="sourceData"/> (a host list or a Lua sequence) into the bound data list and binds it.</summary>
    public void SetDataProvider(IEnumerable? sourceData)
    {
        if (sourceData is null)
        {
            DataProvider = null;
            return;
        }
        var list = m_DataProvider ?? new List<object?>();
        if (ReferenceEquals(sourceData, list))
        {
            DataProvider = list;
            return;
        }
        list.Clear();
        if (sourceData is ICollection collection && list.Capacity < collection.Count) list.Capacity = collection.Count;
        foreach (var item in sourceData) list.Add(item);
        DataProvider = list;
    }

    /// <summary>A Lua sequence, converted element by element; see <see cref="SetDataProvider(IEnumerable?)"/>.</summary>
    public void SetDataProvider(List<object?>? sourceData) => SetDataProvider((IEnumerable?)sourceData);

    /// <summary>Binds one item view: through the script's hook when there is one (for every index), otherwise its item's index, selection and data.</summary>
    public void UpdateChildren(int index, RectTransform trans)
    {
        ArgumentNullException.ThrowIfNull(trans);
        if (m_luaUpdateChildren is not null)
        {
            if (luaScriptObj is null) return;
            try
            {
                m_luaUpdateChildren(luaScriptObj, index, trans);
            }
            catch (LuaScriptException e)
            {
                ListErrors.Report(this, trans, $"{luaScriptName}.UpdateChildren (index {index})", e);
            }
            return;
        }
        if (index < 0 || index >= mItemCount || trans.sceneObject.GetComponent<ScrollListItem>() is not { } item) return;
        item.Index = index;
        if (m_DataProvider is not { } data) return;
        bool selected = index == mSelectedIndex;
        item.IsSelected = selected;
        if (selected) lastItem = item;
        item.Data = index < data.Count ? data[index] : null;
    }
}
