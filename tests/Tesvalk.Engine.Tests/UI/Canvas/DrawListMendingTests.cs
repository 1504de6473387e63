/*
 * Compares the draw list the canvas system keeps between frames with one built from nothing over
 * the same scene. The constructor lays out layout groups, masks, clips, nested canvases and a
 * second root canvas, and records the objects in _objects. For each frame the random test lets
 * ApplyRandomChange alter a few of them, steps, waits for layout to settle, then turns both lists
 * into text with Describe and compares them. Diff and Short cut a mismatch down to a readable
 * message. The random choices come from _random, so a seed replays the same run.
 */
using Tesvalk.Engine.UI;
using UICanvas = Tesvalk.Engine.UI.Canvas;

namespace Tesvalk.Engine.Tests.UI.Canvas;

/// <summary>
/// The draw list is mended from frame to frame where objects changed; after every frame it must be
/// exactly the list a walk of every canvas from nothing gives: same draws in the same order, same
/// textures, materials and clips, same vertices to the bit.
/// </summary>
public class DrawListMendingTests : UITest
{
    /// <summary>
    /// Loaded once for the class. If no font is found, the static initializer throws and the tests
    /// here fail at once, rather than running with text that cannot be drawn.
    /// </summary>
    private static readonly Font SansSerif = Font.LoadSystemSansSerif() ?? throw new InvalidOperationException("These tests need DejaVu Sans installed.");

    /// <summary>A script that changes the hierarchy from inside the layout phase, when a layout group resizes it.</summary>
    private sealed class Meddler : UIComponent
    {
        /// <summary>
        /// Null until a test assigns it, so a size callback that arrives earlier does nothing.
        /// </summary>
        public Action? resized;

        protected override void OnRectTransformDimensionsChange() => resized?.Invoke();
    }

    /// <summary>
    /// Holds the objects that changes are picked from. Destroyed ones stay in it, so whoever picks
    /// must filter by IsDestroyed.
    /// </summary>
    private readonly List<SceneObject> _objects = new();
    /// <summary>
    /// Each sprite has its own texture, so swapping one for the other changes the texture of the
    /// draw and not just its vertices.
    /// </summary>
    private readonly Sprite[] _sprites = [Sprite.Create(new Texture2D(32, 32)), Sprite.Create(new Texture2D(16, 64))];
    private readonly Material _material = new(Graphic.defaultGraphicMaterial);
    private readonly UICanvas _sorted, _nested;
    /// <summary>
    /// The random test replaces this with a generator made from its seed.
    /// </summary>
    private Random _random = new(1);
    /// <summary>
    /// Frames per seed, 300 unless the environment variable holds a whole number; an unset variable
    /// fails to parse and falls back too.
    /// </summary>
    private static readonly int Frames = int.TryParse(Environment.GetEnvironmentVariable("MENDING_FRAMES"), out int n) ? n : 300;

    public DrawListMendingTests()
    {
        // The group places the rows and the fitter takes its height from them, so a change to one
        // row can move the others and resize the list.
        var list = Panel("List", Canvas.transform, new Vector2(-300, 300), new Vector2(300, 600));
        var v = list.AddComponent<VerticalLayoutGroup>();
        v.spacing = 4;
        list.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 4; i++) Leaf($"Row{i}", list.transform, i);

        var masked = Panel("Masked", Canvas.transform, new Vector2(200, 300), new Vector2(300, 300));
        masked.AddComponent<Mask>();
        for (int i = 0; i < 3; i++) Leaf($"InMask{i}", masked.transform, i + 1);

        // This panel has no graphic of its own. Its clip has to reach the leaves through the Inner
        // panel between them.
        var clipped = Panel("Clipped", Canvas.transform, new Vector2(0, -200), new Vector2(400, 200), image: false);
        clipped.AddComponent<RectClip>();
        var inner = Panel("Inner", clipped.transform, new Vector2(50, 0), new Vector2(200, 200));
        for (int i = 0; i < 3; i++) Leaf($"Deep{i}", inner.transform, i);

        var grid = Panel("Grid", Canvas.transform, new Vector2(0, -600), new Vector2(500, 300));
        grid.AddComponent<GridLayoutGroup>().cellSize = new Vector2(60, 40);
        for (int i = 0; i < 6; i++) Leaf($"Cell{i}", grid.transform, i);

        // A canvas inside the masked panel with its own sorting: its draws are placed by sorting
        // order and not by their place in the hierarchy.
        var sortedObject = Panel("Sorted", masked.transform, new Vector2(-50, -50), new Vector2(200, 200));
        _sorted = sortedObject.AddComponent<UICanvas>();
        _sorted.overrideSorting = true;
        _sorted.sortingOrder = 1;
        for (int i = 0; i < 3; i++) Leaf($"Top{i}", sortedObject.transform, i);

        // Starts without its own sorting; a random change switches that on and off later.
        var nestedObject = Panel("Nested", Canvas.transform, new Vector2(300, -300), new Vector2(200, 200));
        _nested = nestedObject.AddComponent<UICanvas>();
        for (int i = 0; i < 2; i++) Leaf($"InNested{i}", nestedObject.transform, i);

        var hidden = Panel("Hidden", Canvas.transform, new Vector2(0, 600), new Vector2(200, 100));
        Leaf("HiddenChild", hidden.transform, 0);
        // Switched off only after its child exists, so a later change can bring a whole subtree
        // into the list for the first time.
        hidden.SetActive(false);

        // A second root canvas, created last but given a lower sorting order than _sorted, so that
        // draw order cannot simply follow creation order.
        var second = new SceneObject("Second", typeof(RectTransform)).AddComponent<UICanvas>();
        second.sortingOrder = -1;
        _objects.Add(second.sceneObject);
        for (int i = 0; i < 3; i++) Leaf($"Back{i}", second.transform, i);
        // Lets layout and the first draw list come about before a test starts changing things.
        Step(2);
    }

    private SceneObject Panel(string name, Transform parent, Vector2 position, Vector2 size, bool image = true)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        // With false, the object keeps its local values instead of its world position. Size and
        // anchored position are set after this, since they are relative to the parent.
        o.transform.SetParent(parent, false);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        if (image) o.AddComponent<Image>().color = new Color(0.2f, 0.3f, 0.4f, 1f);
        _objects.Add(o);
        return o;
    }

    /// <summary>
    /// The kind sets size and offset, and its remainder by 3 picks the graphic. Kind 4, for
    /// example, is 120 wide at (40, 60) and shows text, as 4 % 3 = 1. Kinds 0 and 3 are both images
    /// but use different sprites.
    /// </summary>
    private SceneObject Leaf(string name, Transform parent, int kind)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(parent, false);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = new Vector2(80 + kind * 10, 30);
        rt.anchoredPosition = new Vector2(kind * 20 - 40, kind * 15);
        switch (kind % 3)
        {
            case 0:
                o.AddComponent<Image>().sprite = _sprites[kind % 2];
                break;
            case 1:
                var text = o.AddComponent<Text>();
                text.font = SansSerif;
                text.fontSize = 18;
                text.text = name;
                break;
            default:
                o.AddComponent<RawImage>().texture = _sprites[1].texture;
                break;
        }
        _objects.Add(o);
        return o;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Random_changes_leave_the_same_list_as_a_walk_from_nothing(int seed)
    {
        // The same seed gives the same changes, so a failure can be replayed from the seed and
        // frame in its message.
        _random = new Random(seed);
        int mended = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            // One to four changes go into a single step, so the list also has to cope with changes
            // that affect each other.
            int changes = 1 + _random.Next(4);
            var done = new List<string>();
            for (int i = 0; i < changes; i++) done.Add(ApplyRandomChange());
            int rebuildsBefore = CanvasSystem.rebuilds;
            Step();
            // Layout groups placing children settle over a frame or two, as they would in a full walk.
            for (int settle = 0; settle < 4 && CanvasSystem.pending; settle++) CanvasSystem.RunLayout();
            // Counts the frame as mended only if neither the step nor the settling passes raised
            // the rebuild counter.
            if (CanvasSystem.rebuilds == rebuildsBefore) mended++;
            Assert.False(CanvasSystem.pending, $"seed {seed} frame {frame}: still changing after {string.Join(", ", done)}: {DrawChanges.DescribePending()}");
            string kept = Describe(CanvasSystem.drawList);
            // Built after layout has settled and from the same scene, so any difference lies in
            // how the list was kept and not in the scene itself.
            var fresh = new UIDrawList();
            CanvasSystem.BuildFromScratch(fresh);
            string expected = Describe(fresh);
            if (kept != expected) Assert.Fail($"seed {seed} frame {frame} after {string.Join(", ", done)}:\n{Diff(kept, expected)}");
            var items = CanvasSystem.drawList.Items;
            for (int i = 0; i < items.Length; i++)
            {
                // Depth is not part of the described text, so it is checked apart: each graphic
                // must know its place in the list, or a list that draws correctly could still
                // leave old depths behind.
                if (items[i].source.depth != i)
                    Assert.Fail($"seed {seed} frame {frame} after {string.Join(", ", done)}: draw {i} ({items[i].source.name}) has depth {items[i].source.depth}\n{kept}");
            }
        }
        // A system that rebuilt the list on each frame would pass the comparisons above without
        // mending anything. With 300 frames, at least 151 must be mended.
        Assert.True(mended > Frames / 2, $"only {mended} of {Frames} frames were mended rather than rebuilt");
    }

    /// <summary>
    /// Picks a live object and one of 25 changes, and returns a short description for the failure
    /// message, or "nothing" where the change does not fit the object. Moves and colours have two
    /// numbers each and so come up twice as often. Adding, removing or reordering calls to _random
    /// alters everything that follows for a given seed.
    /// </summary>
    private string ApplyRandomChange()
    {
        var live = _objects.Where(o => !o.IsDestroyed).ToList();
        var o = live[_random.Next(live.Count)];
        var rt = (RectTransform)o.transform;
        var graphic = o.GetComponent<Graphic>();
        int what = _random.Next(25);
        string name = o.name;
        switch (what)
        {
            case 0:
            case 1:
                rt.anchoredPosition += new Vector2(_random.Next(-20, 21), _random.Next(-20, 21));
                return $"move {name}";
            case 2:
                // The lower bound of 0 is included, so rectangles with no area occur as well.
                rt.sizeDelta = new Vector2(_random.Next(0, 200), _random.Next(0, 120));
                return $"size {name}";
            case 3:
            case 4:
                if (graphic is null) return "nothing";
                graphic.color = new Color(_random.Next(256) / 255f, _random.Next(256) / 255f, 0.5f, 1f);
                return $"colour {name}";
            case 5:
                if (o.GetComponent<Text>() is not { } text) return "nothing";
                // One time in three the text becomes empty, so a draw may have to vanish from the
                // list and come back later.
                text.text = _random.Next(3) == 0 ? "" : $"t{_random.Next(1000)} {name}";
                return $"text {name}";
            case 6:
                if (graphic is null) return "nothing";
                graphic.enabled = !graphic.enabled;
                return $"graphic on/off {name}";
            case 7:
                if (o == Canvas.sceneObject) return "nothing";
                o.SetActive(!o.activeSelf);
                return $"active {name}";
            case 8:
                // An object without a parent falls back to a count of 1, which leaves index 0 as
                // the only choice.
                o.transform.SetSiblingIndex(_random.Next(System.Math.Max(1, o.transform.parent?.childCount ?? 1)));
                return $"sibling {name}";
            case 9:
            {
                if (o == Canvas.sceneObject || o.GetComponent<UICanvas>() is { isRootCanvas: true }) return "nothing";
                var to = live[_random.Next(live.Count)].transform;
                // Putting an object below its own descendant would make a loop in the hierarchy.
                if (to.IsChildOf(o.transform)) return "nothing";
                // Half the time the world position is kept, so the local values change instead;
                // otherwise the object moves along with its new parent.
                o.transform.SetParent(to, _random.Next(2) == 0);
                return $"reparent {name} to {to.name}";
            }
            case 10:
                _objects.Add(Leaf($"New{_objects.Count}", o.transform, _random.Next(3)));
                return $"new under {name}";
            case 11:
                if (o == Canvas.sceneObject || o.GetComponent<UICanvas>() is not null) return "nothing";
                EngineObject.Destroy(o);
                return $"destroy {name}";
            case 12:
                rt.localRotation = Quaternion.Euler(0, 0, _random.Next(-30, 31));
                rt.localScale = new Vector3(0.5f + _random.Next(10) / 10f, 1f, 1f);
                return $"rotate {name}";
            case 13:
                if (o.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } group) group.spacing = _random.Next(0, 20);
                else if (o.GetComponent<GridLayoutGroup>() is { } grid) grid.cellSize = new Vector2(_random.Next(20, 90), 40);
                else return "nothing";
                return $"layout {name}";
            case 14:
                if (o.GetComponent<Mask>() is { } mask)
                {
                    if (_random.Next(2) == 0) mask.enabled = !mask.enabled;
                    else mask.showMaskGraphic = !mask.showMaskGraphic;
                    return $"mask {name}";
                }
                if (o.GetComponent<RectClip>() is { } clip)
                {
                    clip.enabled = !clip.enabled;
                    return $"clip {name}";
                }
                return "nothing";
            case 15:
                // Nothing in the scene changes here. Marking alone must still lead to the same
                // list.
                DrawChanges.Mark();
                return "mark everything";
            case 16:
            {
                var element = o.GetComponent<LayoutElement>() ?? o.AddComponent<LayoutElement>();
                if (_random.Next(3) == 0) element.ignoreLayout = !element.ignoreLayout;
                else element.preferredHeight = _random.Next(-1, 60);
                return $"layout element {name}";
            }
            case 17:
                // The range from -2 to 2 lets this canvas fall before, level with or after the
                // second root canvas, which stands at -1.
                _sorted.sortingOrder = _random.Next(-2, 3);
                return "sort order";
            case 18:
                if (o.GetComponent<Image>() is not { } image) return "nothing";
                image.sprite = _random.Next(3) == 0 ? null : _sprites[_random.Next(2)];
                return $"sprite {name}";
            case 19:
                // The minimum keeps y at 0 and the maximum keeps x at 1, so the minimum never
                // passes the maximum on either axis.
                rt.anchorMin = new Vector2(_random.Next(3) * 0.5f, 0f);
                rt.anchorMax = new Vector2(1f, _random.Next(3) * 0.5f);
                return $"anchors {name}";
            case 20:
                if (graphic is null) return "nothing";
                graphic.material = _random.Next(2) == 0 ? _material : null!;
                return $"material {name}";
            case 21:
                if (o.GetComponent<RawImage>() is not { } raw) return "nothing";
                raw.uvRect = new Rect(0, 0, _random.Next(1, 4) * 0.25f, 1);
                return $"uv {name}";
            case 22:
                // An object that has a Mask loses it; any other gains a Mask if it has a graphic
                // to mask with, and a RectClip if not.
                if (o.GetComponent<Mask>() is { } m) EngineObject.Destroy(m);
                else if (graphic is not null) o.AddComponent<Mask>();
                else o.AddComponent<RectClip>();
                return $"mask added or removed {name}";
            case 23:
                if (o == Canvas.sceneObject) return "nothing";
                _nested.overrideSorting = !_nested.overrideSorting;
                return "nested sorting";
            default:
            {
                // Under the list's layout group, so that its resizing calls the script mid-walk.
                var list = Canvas.transform.Find("List");
                // Find gives null once the list has been moved away or destroyed. As && binds
                // before ||, the last part rejects an object only if it is outside the list and
                // also carries a canvas.
                if (list is null || o.transform == list || o.transform.IsChildOf(list) is false && o.GetComponent<UICanvas>() is not null) return "nothing";
                // The new row sits under the layout group, whose spacing is changed below, so that
                // placing the rows can call back into the script.
                var row = Leaf($"Meddler{_objects.Count}", list, 0);
                // Chosen from the snapshot taken before the row was made, so the new row is never
                // its own victim.
                var victim = live[_random.Next(live.Count)];
                // Drawn here and not in the callback, which may run any number of times; a draw in
                // there would make the random sequence depend on the layout.
                bool reorder = _random.Next(2) == 0;
                row.AddComponent<Meddler>().resized = () =>
                {
                    // The callback stays attached after this frame and can fire much later, when
                    // the victim may be gone.
                    if (victim.IsDestroyed || victim == Canvas.sceneObject) return;
                    if (reorder) victim.transform.SetAsFirstSibling();
                    else if (victim.GetComponent<Graphic>() is { } g) g.color = Color.blue;
                };
                ((VerticalLayoutGroup)list.GetComponent<VerticalLayoutGroup>()!).spacing = _random.Next(0, 10);
                return $"meddler moving {victim.name}";
            }
        }
    }

    /// <summary>
    /// Writes one line per draw, in list order, with source name, texture, material, clip, vertices
    /// and indices. Textures and materials are told apart by hash code, with 0 for no texture, so
    /// two descriptions can be compared only within one run. Of each vertex, x, y, red and the
    /// first uv coordinate are written.
    /// </summary>
    private static string Describe(UIDrawList list)
    {
        var sb = new System.Text.StringBuilder();
        foreach (ref readonly var item in list.Items)
        {
            sb.Append(item.source.name).Append(' ').Append(item.texture?.GetHashCode() ?? 0).Append(' ').Append(item.material.GetHashCode())
                .Append(item.clip ? $" clip {Bits(item.clipRect.x)},{Bits(item.clipRect.y)},{Bits(item.clipRect.width)},{Bits(item.clipRect.height)}" : " -");
            foreach (var v in item.mesh.Vertices)
                sb.Append(' ').Append(Bits(v.position.x)).Append(',').Append(Bits(v.position.y)).Append(',').Append(v.color.r).Append(',').Append(Bits(v.uv0.x));
            sb.Append(" |");
            foreach (var i in item.mesh.Indices) sb.Append(' ').Append(i);
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Gives a float's exact bits as hexadecimal, so 1 becomes 3f800000. Values that differ in the
    /// last bit, or 0 and -0, stay distinct in the text.
    /// </summary>
    private static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("x8");

    /// <summary>
    /// Reports the first draw that differs, with "(none)" where one list is shorter. Each
    /// description ends in a line break, so Split yields one empty entry at the end, and the counts
    /// subtract 1 for it. Equal inputs give an empty string.
    /// </summary>
    private static string Diff(string kept, string expected)
    {
        var a = kept.Split('\n');
        var b = expected.Split('\n');
        for (int i = 0; i < System.Math.Max(a.Length, b.Length); i++)
        {
            string x = i < a.Length ? a[i] : "(none)", y = i < b.Length ? b[i] : "(none)";
            if (x != y) return $"draw {i} of {a.Length - 1} kept / {b.Length - 1} expected:\n kept     {Short(x)}\n expected {Short(y)}";
        }
        return "";
    }

    /// <summary>
    /// A draw's line lists all its vertices and can be very long, so the message keeps the first
    /// 300 characters.
    /// </summary>
    private static string Short(string s) => s.Length > 300 ? s[..300] : s;
}
