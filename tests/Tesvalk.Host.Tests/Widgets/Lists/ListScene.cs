using Assets.Scripts.Components;
using Components;
using Components.Driver;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using UICanvas = Tesvalk.Engine.UI.Canvas;

namespace Tesvalk.Host.Tests.Widgets.Lists;

/// <summary>
/// A scroll list in a real engine with the game's Lua bootstrap: a 1000 × 1000 screen, an overlay
/// canvas, a clipped scroll view with its top-left corner at the screen centre, the list under it
/// with its grid, toggle group and driver, a display-only scroll bar, an item template of
/// 100 × 100 (or the size given) and a hand-driven pointer.
/// </summary>
internal sealed class ListScene : IDisposable
{
    public readonly ScriptHost Host = new();
    public readonly ManualInputSource Input = new();
    public readonly ScrollView View;
    public readonly ScrollList List;
    public readonly GridLayoutGroup Grid;
    public readonly Scrollbar Bar;
    public readonly SceneObject Template;
    private readonly SceneObject _templates;

    /// <param name="vertical">Recycling axis: rows of <paramref name="perLine"/> views moving up, or columns moving left.</param>
    /// <param name="window">Size of the visible window (the scroll view's rectangle).</param>
    public ListScene(bool vertical = true, int perLine = 1, int visible = 4, Vector2? window = null, Vector2? cell = null,
        Vector2? spacing = null, string itemScript = "", string listScript = "", bool withItem = true, params (string Module, string Source)[] scripts)
    {
        foreach (var (module, source) in scripts) Host.Script(module, source);
        Screen.SetSize(1000, 1000);
        Host.Engine.InputSource = Input;
        Host.Engine.Renderer = new RecordingRenderer();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<UICanvas>();

        var cellSize = cell ?? new Vector2(100f, 100f);
        var viewObject = new SceneObject("View", typeof(RectTransform));
        viewObject.transform.SetParent(canvas.transform, false);
        var viewRect = (RectTransform)viewObject.transform;
        viewRect.pivot = new Vector2(0f, 1f);
        viewRect.sizeDelta = window ?? (vertical ? new Vector2(cellSize.x * perLine, 400f) : new Vector2(400f, cellSize.y * perLine));
        viewRect.anchoredPosition = Vector2.zero;
        viewObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.01f);
        viewObject.AddComponent<RectClip>();
        View = viewObject.AddComponent<ScrollView>();
        View.horizontal = !vertical;
        View.vertical = vertical;
        View.movementType = ScrollView.MovementType.Clamped;
        View.inertia = false;

        var barObject = new SceneObject("Bar", typeof(RectTransform));
        barObject.transform.SetParent(viewObject.transform, false);
        Bar = barObject.AddComponent<Scrollbar>();
        barObject.AddComponent<Image>();

        var listObject = new SceneObject("List", typeof(RectTransform));
        listObject.transform.SetParent(viewObject.transform, false);
        // Added asleep, as a scene file would: the list wakes with its script name and its parts in place.
        listObject.SetActive(false);
        Grid = listObject.AddComponent<GridLayoutGroup>();
        Grid.constraint = vertical ? GridLayoutGroup.Constraint.FixedColumnCount : GridLayoutGroup.Constraint.FixedRowCount;
        Grid.startAxis = vertical ? GridLayoutGroup.Axis.Horizontal : GridLayoutGroup.Axis.Vertical;
        Grid.constraintCount = perLine;
        Grid.spacing = spacing ?? Vector2.zero;
        listObject.AddComponent<ToggleGroup>();
        listObject.AddComponent<ScrollListDriver>();
        List = listObject.AddComponent<ScrollList>();
        List.luaScriptName = listScript;
        listObject.SetActive(true);
        View.content = (RectTransform)listObject.transform;

        _templates = new SceneObject("Templates");
        _templates.SetActive(false);
        Template = new SceneObject("Row", typeof(RectTransform));
        Template.transform.SetParent(_templates.transform, false);
        ((RectTransform)Template.transform).sizeDelta = cellSize;
        Template.AddComponent<Image>();
        if (withItem) Template.AddComponent<ScrollListItem>().luaScriptName = itemScript;

        List.ViewRowOrCol = visible;
    }

    /// <summary>Sets the template and the data, then steps until the list is ready.</summary>
    public ListScene Fill(int count)
    {
        List.ItemRender = Template;
        List.SetDataProvider(Enumerable.Range(0, count).Select(i => (object?)("item " + i)).ToList());
        Step(2);
        return this;
    }

    public void Step(int frames = 1) => Host.Engine.Step(1f / 60f, frames);

    public RectTransform ListRect => List.rectTransform!;

    /// <summary>Screen point of a position in the window, from its top-left corner (x right, y down).</summary>
    public static Vector2 InWindow(float x, float y) => new(500f + x, 500f - y);

    /// <summary>A drag inside the window by (dx, dy) screen pixels in <paramref name="steps"/> moves, released at the end.</summary>
    public void Drag(float dx, float dy, int steps = 8, float startX = 50f, float startY = 50f)
    {
        var start = InWindow(startX, startY);
        Input.pointerPosition = start;
        Input.pointerHeld = true;
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Input.pointerPosition = start + new Vector2(dx * i / steps, dy * i / steps);
            Step();
        }
        Input.pointerHeld = false;
        Step();
    }

    public void Tap(float x, float y)
    {
        Input.pointerPosition = InWindow(x, y);
        Input.pointerHeld = true;
        Step();
        Input.pointerHeld = false;
        Step();
    }

    /// <summary>The item views in sibling order.</summary>
    public List<ScrollListItem> Views()
    {
        var views = new List<ScrollListItem>();
        for (int i = 0; i < List.transform.childCount; i++)
            if (List.transform.GetChild(i).sceneObject.GetComponent<ScrollListItem>() is { } item) views.Add(item);
        return views;
    }

    /// <summary>Data indices of the active views, in sibling order.</summary>
    public List<int> Shown() => Views().Where(v => v.sceneObject.activeSelf).Select(v => v.Index).ToList();

    /// <summary>
    /// Data indices of the active views that overlap the window, in sibling order, checking on the way
    /// that each stands where its index belongs: row (column) index / per line, one cell per step.
    /// </summary>
    public List<int> InWindowChecked()
    {
        var viewRect = View.rectTransform!;
        var corners = new Vector3[4];
        viewRect.GetWorldCorners(corners);
        var window = new Rect(corners[0].x, corners[0].y, corners[2].x - corners[0].x, corners[2].y - corners[0].y);
        var result = new List<int>();
        bool vertical = Grid.constraint == GridLayoutGroup.Constraint.FixedColumnCount;
        float pitch = vertical ? Grid.cellSize.y + Grid.spacing.y : Grid.cellSize.x + Grid.spacing.x;
        foreach (var v in Views())
        {
            if (!v.sceneObject.activeSelf) continue;
            var rt = v.rectTransform!;
            rt.GetWorldCorners(corners);
            var r = new Rect(corners[0].x, corners[0].y, corners[2].x - corners[0].x, corners[2].y - corners[0].y);
            if (!r.Overlaps(window)) continue;
            int line = v.Index / Grid.constraintCount;
            // Where the view of this index must stand, measured from the window's start edge.
            float along = vertical ? window.yMax - r.yMax : r.xMin - window.xMin;
            float scrolled = vertical ? ListRect.anchoredPosition.y : -ListRect.anchoredPosition.x;
            Assert.True(MathF.Abs(along + scrolled - line * pitch) < 0.5f,
                $"index {v.Index} stands at {along + scrolled}, expected {line * pitch}");
            result.Add(v.Index);
        }
        return result;
    }

    public void Dispose()
    {
        Host.Dispose();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }
}
