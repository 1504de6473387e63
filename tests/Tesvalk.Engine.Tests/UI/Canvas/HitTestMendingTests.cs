/*
 * Compares two answers to the same pointer query: CanvasSystem.RaycastAll, which works from kept
 * shapes, and RaycastAllWalking, which serves as the reference. The constructor builds a scene of
 * masks, clips, tilted panels and several canvases, and lists its objects in _objects. For each
 * frame the seeded theory lets ApplyRandomChange alter a few of them, may step the engine, then
 * puts the positions from Points to both queries and compares graphic names and filter counts.
 * Both sides draw on the shared _random, so a seed fixes the whole run. Two further tests pin down
 * allocation and a move made without a layout phase.
 */
using Tesvalk.Engine.UI;
using UICanvas = Tesvalk.Engine.UI.Canvas;

namespace Tesvalk.Engine.Tests.UI.Canvas;

/// <summary>
/// The pointer hit test keeps its shapes and mends them where objects changed; whatever changed,
/// and whether or not a layout phase ran since, it must answer as a walk of every canvas does:
/// the same graphics in the same order, the same raycast filters asked.
/// </summary>
public class HitTestMendingTests : UITest
{
    /// <summary>Lets through points whose x has bit 3 clear, and counts the times it was asked.</summary>
    private sealed class StripeFilter : UIComponent, IRaycastFilter
    {
        /// <summary>
        /// A running total that is not reset between queries, so callers take the difference
        /// between two readings.
        /// </summary>
        public int asked;

        public bool IsRaycastLocationValid(Vector2 screenPoint, Component? eventCamera)
        {
            asked++;
            return ((int)MathF.Floor(screenPoint.x) & 8) == 0;
        }
    }

    /// <summary>
    /// Objects that the random changes and the edge points are picked from. Panel and Leaf add what
    /// they create; an object made directly has to be added by hand to take part.
    /// </summary>
    private readonly List<SceneObject> _objects = new();
    private readonly UICanvas _sorted, _nested, _second;
    private readonly Camera _camera;
    private readonly RenderTexture _target = new(540, 960);
    private Random _random = new(1);
    /// <summary>
    /// Number of frames per seed, 300 when the variable is unset or not a number. It needs to be at
    /// least 2, because the theory wants the rebuilt frames below Frames / 2, and with 1 that limit
    /// is 0.
    /// </summary>
    private static readonly int Frames = int.TryParse(Environment.GetEnvironmentVariable("MENDING_FRAMES"), out int n) ? n : 300;

    public HitTestMendingTests()
    {
        // A layout group owns the placing of these rows, so a change to its spacing reaches them
        // through a layout phase rather than at once.
        var list = Panel("List", Canvas.transform, new Vector2(-300, 300), new Vector2(300, 600));
        list.AddComponent<VerticalLayoutGroup>().spacing = 4;
        for (int i = 0; i < 4; i++) Leaf($"Row{i}", list.transform, i);

        var masked = Panel("Masked", Canvas.transform, new Vector2(200, 300), new Vector2(300, 300));
        masked.AddComponent<Mask>().showMaskGraphic = false;
        for (int i = 0; i < 3; i++) Leaf($"InMask{i}", masked.transform, i + 1);

        // Has no image of its own, so this panel clips without being a graphic that can be hit.
        var clipped = Panel("Clipped", Canvas.transform, new Vector2(0, -200), new Vector2(400, 200), image: false);
        clipped.AddComponent<RectClip>();
        var inner = Panel("Inner", clipped.transform, new Vector2(50, 0), new Vector2(200, 200));
        for (int i = 0; i < 3; i++) Leaf($"Deep{i}", inner.transform, i);

        var tilted = Panel("Tilted", Canvas.transform, new Vector2(-200, -500), new Vector2(300, 200));
        tilted.transform.localRotation = Quaternion.Euler(40, 20, 10);
        for (int i = 0; i < 3; i++) Leaf($"Tilt{i}", tilted.transform, i);

        // A plain transform ends the walk: the graphics below it are never hit.
        var plain = new SceneObject("Plain");
        // Only the leaf below goes into _objects. The plain transform itself is therefore not
        // picked for a change.
        plain.transform.SetParent(Canvas.transform, false);
        Leaf("UnderPlain", plain.transform, 0);

        // Sits under the masked panel yet sorts on its own, which joins two cases: a clipper above
        // a canvas, and a canvas taken out of its parent's order.
        var sortedObject = Panel("Sorted", masked.transform, new Vector2(-50, -50), new Vector2(200, 200));
        _sorted = sortedObject.AddComponent<UICanvas>();
        _sorted.overrideSorting = true;
        _sorted.sortingOrder = 1;
        for (int i = 0; i < 3; i++) Leaf($"Top{i}", sortedObject.transform, i);

        var nestedObject = Panel("Nested", Canvas.transform, new Vector2(300, -300), new Vector2(200, 200));
        // Starts without overrideSorting; the random changes switch it on and off.
        _nested = nestedObject.AddComponent<UICanvas>();
        for (int i = 0; i < 2; i++) Leaf($"InNested{i}", nestedObject.transform, i);

        var hidden = Panel("Hidden", Canvas.transform, new Vector2(0, 600), new Vector2(200, 100));
        Leaf("HiddenChild", hidden.transform, 0);
        // Switched off only after its child exists, so a later "active" change can bring a whole
        // subtree into the hit test at once.
        hidden.SetActive(false);

        _second = new SceneObject("Second", typeof(RectTransform)).AddComponent<UICanvas>();
        _second.sortingOrder = -1;
        // Built without Panel, so it is listed here. It is also the object that keeps the list
        // from running empty: the changes below refuse to destroy it, to reparent it or to remove
        // its canvas.
        _objects.Add(_second.sceneObject);
        for (int i = 0; i < 3; i++) Leaf($"Back{i}", _second.transform, i);
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        Step(2);
    }

    /// <summary>
    /// The parent is set with false so that local values are kept, and size and position are
    /// written afterwards, relative to that parent.
    /// </summary>
    private SceneObject Panel(string name, Transform parent, Vector2 position, Vector2 size, bool image = true)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(parent, false);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        if (image) o.AddComponent<Image>();
        _objects.Add(o);
        return o;
    }

    /// <summary>
    /// The kind sets size, offset and class together: 0 gives an 80x30 Image at (-40, 0), 1 a 90x35
    /// RawImage at (-20, 15). Offsets grow by less than the sizes, so neighbouring kinds under one
    /// parent overlap unless a layout moves them, and the order of hits matters.
    /// </summary>
    private SceneObject Leaf(string name, Transform parent, int kind)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(parent, false);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = new Vector2(80 + kind * 10, 30 + kind * 5);
        rt.anchoredPosition = new Vector2(kind * 20 - 40, kind * 15);
        if (kind % 2 == 0) o.AddComponent<Image>();
        else o.AddComponent<RawImage>();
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
    public void Random_changes_leave_the_same_hits_as_a_walk_of_every_canvas(int seed)
    {
        // Replaces the field's generator before anything is drawn from it, so a failing seed
        // replays the same changes and points.
        _random = new Random(seed);
        var kept = new List<Graphic>();
        var walked = new List<Graphic>();
        int hitsSeen = 0, rebuiltFrames = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            // Read before the changes and the step, so a rebuild caused by either counts for this
            // frame as well as one caused by a query.
            int rebuildsBefore = CanvasSystem.hitRebuilds;
            int changes = 1 + _random.Next(4);
            var done = new List<string>();
            for (int i = 0; i < changes; i++) done.Add(ApplyRandomChange());
            // Tested at once after the changes, before any layout phase, and after a frame.
            if (_random.Next(2) == 0) Step();
            foreach (var point in Points())
            {
                // One list serves both queries, so index i means the same filter in both arrays of
                // counts.
                var filters = Filters();
                var before = filters.Select(f => f.asked).ToArray();
                CanvasSystem.RaycastAll(point, kept);
                // ToArray has to run here. The lambda captures the variable before, which the next
                // statement overwrites, and a lazy query would also count what the walk asks.
                var askedKept = filters.Select((f, i) => f.asked - before[i]).ToArray();
                before = filters.Select(f => f.asked).ToArray();
                CanvasSystem.RaycastAllWalking(point, walked);
                var askedWalked = filters.Select((f, i) => f.asked - before[i]).ToArray();
                string a = Names(kept), b = Names(walked);
                // Names are joined in hit order, so the same graphics in another order fail too.
                // The filter counts catch a query that gives the right hits but asks a filter too
                // often or not at all.
                if (a != b || !askedKept.SequenceEqual(askedWalked))
                {
                    // The R format prints a float so that it reads back exactly. Points one float
                    // step apart would otherwise look alike in the message.
                    Assert.Fail($"seed {seed} frame {frame} at ({point.x:R}, {point.y:R}) after {string.Join(", ", done)}:\n"
                        + $" kept   {a} (filters asked {string.Join(",", askedKept)})\n walked {b} (filters asked {string.Join(",", askedWalked)})");
                }
                hitsSeen += walked.Count;
            }
            // Counts frames, not rebuilds: several rebuilds within one frame add one.
            if (CanvasSystem.hitRebuilds != rebuildsBefore) rebuiltFrames++;
        }
        // Guards against agreement on empty lists. Each frame tries 48 points, and with 300 frames
        // more than 300 hits must come out of 14,400 points.
        Assert.True(hitsSeen > Frames, $"only {hitsSeen} hits over {Frames} frames: the points miss the graphics");
        // Equal answers alone would also come from rebuilding each time, so this checks that
        // mending is the usual path. With 300 frames at most 149 may rebuild.
        Assert.True(rebuiltFrames < Frames / 2, $"the shapes were built from nothing in {rebuiltFrames} of {Frames} frames rather than mended");
    }

    private List<StripeFilter> Filters()
    {
        var filters = new List<StripeFilter>();
        foreach (var o in _objects)
        {
            if (!o.IsDestroyed && o.GetComponent<StripeFilter>() is { } f) filters.Add(f);
        }
        return filters;
    }

    private static string Names(List<Graphic> hits) => string.Join(" ", hits.Select(g => g.name));

    /// <summary>Random points, and points on and just either side of the corners and edges of a few graphics.</summary>
    private IEnumerable<Vector2> Points()
    {
        // The ranges cover a screen of 1080 by 1920 pixels. The iterator is lazy, so these draws
        // happen while the caller loops.
        for (int i = 0; i < 12; i++) yield return new Vector2(_random.Next(1080), _random.Next(1920));
        var live = _objects.Where(o => !o.IsDestroyed && o.transform is RectTransform).ToList();
        var corners = new Vector3[4];
        for (int i = 0; i < 6; i++)
        {
            var rt = (RectTransform)live[_random.Next(live.Count)].transform;
            rt.GetWorldCorners(corners);
            // Corners 0 and 2 lie opposite each other, so half their sum is the middle of the
            // rectangle, also when it is rotated.
            var centre = (corners[0] + corners[2]) * 0.5f;
            yield return new Vector2(centre.x, centre.y);
            var c = corners[_random.Next(4)];
            var d = corners[_random.Next(4)];
            // The factor is 0, 0.5 or 1. Two neighbouring corners give a corner or the middle of
            // an edge; opposite ones can give the centre, and the same corner drawn twice gives
            // that corner.
            var p = Vector3.Lerp(c, d, _random.Next(3) * 0.5f);
            yield return new Vector2(p.x, p.y);
            // Moves each coordinate by the smallest step a float has, where a slightly different
            // order of arithmetic in the two queries would show as a different answer.
            yield return new Vector2(MathF.BitIncrement(p.x), MathF.BitDecrement(p.y));
            yield return new Vector2(MathF.BitDecrement(p.x), MathF.BitIncrement(p.y));
            yield return new Vector2(p.x + 0.001f, p.y - 0.001f);
            yield return new Vector2(p.x - 0.3f, p.y + 0.3f);
        }
    }

    /// <summary>
    /// Picks one listed object and one of 25 changes, and returns a short text for the failure
    /// message. A change that does not fit the object returns "nothing" and still uses up one of
    /// the frame's changes. Moves hold two numbers and so come up twice as often; 23 is the one
    /// number that reaches the default branch.
    /// </summary>
    private string ApplyRandomChange()
    {
        var live = _objects.Where(o => !o.IsDestroyed).ToList();
        var o = live[_random.Next(live.Count)];
        var t = o.transform;
        var rt = t as RectTransform;
        var graphic = o.GetComponent<Graphic>();
        string name = o.name;
        switch (_random.Next(25))
        {
            case 0:
            case 1:
                if (rt is null) return "nothing";
                // The upper bound of Next is exclusive, so the shift runs from -40 to 40 on each
                // axis.
                rt.anchoredPosition += new Vector2(_random.Next(-40, 41), _random.Next(-40, 41));
                return $"move {name}";
            case 2:
                if (rt is null) return "nothing";
                // Zero is within range, so a rectangle can lose its area on one axis or both.
                rt.sizeDelta = new Vector2(_random.Next(0, 200), _random.Next(0, 120));
                return $"size {name}";
            case 3:
                t.localRotation = Quaternion.Euler(0, 0, _random.Next(-45, 46));
                return $"rotate {name}";
            case 4:
                // Stops at 89 degrees on x and y, short of turning the object edge-on to its
                // parent.
                t.localRotation = Quaternion.Euler(_random.Next(-89, 90), _random.Next(-89, 90), _random.Next(-30, 31));
                return $"tilt {name}";
            case 5:
            {
                // Zero flattens the object, 0.001 nearly does, and -1 mirrors it, which reverses
                // the winding of its corners.
                float[] scales = [0f, 0.001f, 0.5f, 1f, 2f, -1f];
                t.localScale = new Vector3(scales[_random.Next(scales.Length)], scales[_random.Next(scales.Length)], _random.Next(3) == 0 ? 0f : 1f);
                return $"scale {name}";
            }
            case 6:
                if (graphic is null) return "nothing";
                graphic.enabled = !graphic.enabled;
                return $"graphic on/off {name}";
            case 7:
                if (graphic is null) return "nothing";
                graphic.raycastTarget = !graphic.raycastTarget;
                return $"raycast target {name}";
            case 8:
                if (o == Canvas.sceneObject) return "nothing";
                o.SetActive(!o.activeSelf);
                return $"active {name}";
            case 9:
                // The index stays within the parent's children: four children give 0 to 3. An
                // object without a parent counts as one child and gets index 0.
                t.SetSiblingIndex(_random.Next(System.Math.Max(1, t.parent?.childCount ?? 1)));
                return $"sibling {name}";
            case 10:
            {
                if (o == Canvas.sceneObject || o == _second.sceneObject) return "nothing";
                var to = live[_random.Next(live.Count)].transform;
                // Refuses a parent that lies below the object, since that would close the
                // hierarchy into a loop.
                if (to.IsChildOf(t)) return "nothing";
                // Half the time the object keeps its place in the world, half the time its local
                // values, so a reparent may or may not move it on screen.
                t.SetParent(to, _random.Next(2) == 0);
                return $"reparent {name} to {to.name}";
            }
            case 11:
                _objects.Add(Leaf($"New{_objects.Count}", t, _random.Next(3)));
                return $"new under {name}";
            case 12:
                // Objects carrying a canvas are not destroyed directly, though one can still go
                // together with an ancestor.
                if (o == Canvas.sceneObject || o.GetComponent<UICanvas>() is not null) return "nothing";
                EngineObject.Destroy(o);
                return $"destroy {name}";
            case 13:
                // Acts on a clipper the object already has, looking for a Mask first, and
                // otherwise adds one: a Mask to a graphic, a RectClip to anything else.
                if (o.GetComponent<Mask>() is { } mask)
                {
                    if (_random.Next(2) == 0) mask.enabled = !mask.enabled;
                    else EngineObject.Destroy(mask);
                    return $"mask {name}";
                }
                if (o.GetComponent<RectClip>() is { } clip)
                {
                    clip.enabled = !clip.enabled;
                    return $"clip {name}";
                }
                if (graphic is not null) o.AddComponent<Mask>();
                else o.AddComponent<RectClip>();
                return $"clipper added {name}";
            case 14:
                DrawChanges.Mark();
                return "mark everything";
            case 15:
                _sorted.sortingOrder = _random.Next(-2, 3);
                return "sort order";
            case 16:
                if (o == Canvas.sceneObject) return "nothing";
                _nested.overrideSorting = !_nested.overrideSorting;
                return "nested sorting";
            case 17:
                // The scene starts without filters and this is where they come from. Until one is
                // added, the compared count arrays are empty.
                if (o.GetComponent<StripeFilter>() is { } filter)
                {
                    if (_random.Next(2) == 0) filter.enabled = !filter.enabled;
                    else EngineObject.Destroy(filter);
                    return $"filter {name}";
                }
                o.AddComponent<StripeFilter>();
                return $"filter added {name}";
            case 18:
                if (o.GetComponent<VerticalLayoutGroup>() is not { } group) return "nothing";
                group.spacing = _random.Next(0, 40);
                return $"layout {name}";
            case 19:
                if (rt is null) return "nothing";
                rt.pivot = new Vector2(_random.Next(3) * 0.5f, _random.Next(3) * 0.5f);
                rt.anchorMin = new Vector2(_random.Next(3) * 0.5f, 0f);
                rt.anchorMax = new Vector2(1f, _random.Next(3) * 0.5f);
                return $"anchors {name}";
            case 20:
                if (o == Canvas.sceneObject || o.GetComponent<UICanvas>() is not null) return "nothing";
                var canvas = o.AddComponent<UICanvas>();
                canvas.overrideSorting = _random.Next(2) == 0;
                canvas.sortingOrder = _random.Next(-1, 2);
                return $"canvas added {name}";
            case 21:
                // Limits the change to canvases added at random; the four that the fixture holds
                // in fields are left alone.
                if (o.GetComponent<UICanvas>() is not { } own || own == Canvas || own == _second || own == _sorted || own == _nested) return "nothing";
                if (_random.Next(2) == 0) own.enabled = !own.enabled;
                else EngineObject.Destroy(own);
                return $"canvas changed {name}";
            case 24:
                // A canvas drawn into a camera's texture is out of the pointer's reach.
                if (_random.Next(2) == 0)
                {
                    // Render mode and target texture flip independently, so the canvas also passes
                    // through the mixed states: camera mode without a texture, and overlay mode
                    // while the camera has one.
                    _second.renderMode = _second.renderMode == RenderMode.ScreenSpaceOverlay ? RenderMode.ScreenSpaceCamera : RenderMode.ScreenSpaceOverlay;
                    _second.worldCamera = _camera;
                }
                else _camera.targetTexture = _camera.targetTexture is null ? _target : null;
                return "second canvas to or from the camera";
            case 22:
            {
                var plain = new SceneObject($"Plain{_objects.Count}");
                plain.transform.SetParent(t, false);
                _objects.Add(Leaf($"Under{_objects.Count}", plain.transform, 0));
                return $"plain under {name}";
            }
            default:
            {
                // Kept in place under a parent scaled to zero, an object's position comes out NaN.
                var p = t.localPosition;
                t.localPosition = float.IsFinite(p.x) && float.IsFinite(p.y) ? new Vector3(p.x, p.y, _random.Next(-200, 201)) : Vector3.zero;
                return $"depth {name}";
            }
        }
    }

    [Fact]
    public void A_hit_test_over_unchanged_or_moved_graphics_allocates_nothing()
    {
        var images = new List<RectTransform>();
        // A grid of 20 by 20 with a pitch of 42 and a size of 40, which leaves gaps of 2 between
        // images.
        for (int i = 0; i < 400; i++)
            images.Add((RectTransform)Add<Image>($"Image{i}", new Vector2(i % 20 * 42f - 420f, i / 20 * 42f - 420f), new Vector2(40f, 40f)).transform);
        var hits = new List<Graphic>();
        Step();
        // Called directly and not turned into a delegate, so its captured variables need no
        // closure object on the heap that would spoil the measurement.
        void Tests()
        {
            for (int i = 0; i < 200; i++)
            {
                CanvasSystem.RaycastAll(At(i % 400 - 200, i % 300 - 150), hits);
                // A move between tests: the next one mends that graphic's shape first.
                images[i % images.Count].anchoredPosition += new Vector2(i % 2 == 0 ? 1f : -1f, 0f);
            }
        }
        // The same tests once before measuring: whatever runs for the first time (a path, a type) is not the steady state.
        Tests();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tests();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Shows that the measured queries did find something. The last point is (-1, 49), inside
        // image 230, which is centred on (0, 42) and is not among the 200 that move.
        Assert.NotEmpty(hits);
    }

    [Fact]
    public void A_graphic_moved_by_a_script_is_hit_where_it_is_now_before_any_layout()
    {
        // At 100 wide the button spans -50 to 50, and 250 to 350 after the move, so neither test
        // point lies in both places. No Step comes between the move and the queries.
        var image = Add<Image>("Button", new Vector2(0, 0), new Vector2(100, 100));
        var hits = new List<Graphic>();
        Step();
        CanvasSystem.RaycastAll(At(0, 0), hits);
        Assert.Contains(image, hits);
        ((RectTransform)image.transform).anchoredPosition = new Vector2(300, 0);
        CanvasSystem.RaycastAll(At(0, 0), hits);
        Assert.DoesNotContain(image, hits);
        CanvasSystem.RaycastAll(At(300, 0), hits);
        Assert.Contains(image, hits);
    }
}
